using System.Runtime.CompilerServices;
using FrameWork.Chapter;

namespace FrameWork;

/// <summary>
/// Compiles on a worker, once the lobby is up, the library generics that the first openings of the map, the arsenal,
/// the upgrade window, the talents, the player's card and the settings close over the game's own value types. The
/// shipped code cannot hold those; compiled at their first call, about a hundred of them stopped the frame in which the
/// map was filled.
/// </summary>
public static class LobbyWarmUp
{
    /// <summary>The generic methods that those windows call, as delegates that close them.</summary>
    public static Delegate[] Methods =>
        [
            (Func<WeaponType[], Predicate<WeaponType>, bool>)Array.Exists,
            (Func<ModeType[], Predicate<ModeType>, int>)Array.FindIndex,
        ];

    /// <summary>Compiles it all on this thread, and returns how many methods it prepared.</summary>
    public static int Run()
    {
        var prepared = Precompiler.Prepare(Methods);
        prepared += Precompiler.Prepare([
            typeof(List<ModeResult>),
            typeof(List<ModeResultType>),
            typeof(HashSet<ModeType>),
            typeof(OrderedDictionary<ModeType, object>),
            typeof(Stack<Color>),
            typeof(GameEvent<WeaponType>),
            typeof(ValueTween<Vector2>),
            typeof(ValueTween<Quaternion>),
            typeof(ValueTween<float>),
        ]);
        UseTables();
        UseMap();
        UseArsenal();
        UseUpgradeAdvice();
        UseSettings();
        UseSoundEvents();
        return prepared;
    }

    // The windows keep their rows by the game's own kinds: the weapons' holiday frames, the talents, a weapon's parts,
    // the seals and the spell cards. The code that such tables share with those of other values is compiled only by a
    // call; preparing the table's type leaves it to be compiled at the first call all the same.
    private static void UseTables()
    {
        Precompiler.UseDictionary(HolidayType.Halloween, new object());
        Precompiler.UseDictionary(TalentName.SoundPerception, new object());
        Precompiler.UseDictionary(WeaponPartName.Muffler, new object());
        Precompiler.UseDictionary(ShapeType.First, new object());
        Precompiler.UseDictionary(MagickaEquipEnum.First, new object());
    }

    // The map's tiles walk the chapter's modes, and its panel sorts what a mission asks of the weapon.
    private static void UseMap()
    {
        OrderedDictionary<ModeType, object> modes = new() { [ModeType.Main] = "", [ModeType.Reward] = "" };
        foreach (var mode in modes.Keys.Except([ModeType.Reward]))
            _ = modes[mode];
        _ = new[] { ModeType.Main, ModeType.Reward }.Select(mode => modes[mode]).ToList();
        ModeResult[] results = [new(ModeResultType.Damage, ModeEnterType.Green), new(ModeResultType.Level, default)];
        _ = MissionPanel.SortResultArray(results);
        _ = results.Where(row => row.type != ModeEnterType.Green).Select(row => row.modeResultType).ToList();
        List<ModeResult> listed = [.. results];
        _ = listed.ToArray();
        UseMissionPanel();
    }

    // The mission panel names the weapon types that a mission allows, and hides and shows its blocks a dozen, six or
    // four at a time; the map's tiles leave out the modes of an array of them.
    [MethodImpl(MethodImplOptions.NoOptimization)]
    private static void UseMissionPanel()
    {
        _ = Enum.Parse<WeaponType>(nameof(WeaponType.Rifle));
        UseArray(new[] { 1, 2 });
        UseArray(new[] { ModeType.Main, ModeType.Reward });
        UseArray(new[] { WeaponType.Rifle, WeaponType.HandArch });
        SceneObject? none = null;
        CampaignView.Show(false, none, none, none, none, none, none, none, none, none, none, none, none);
        CampaignView.Show(false, none, none, none, none, none, none);
        CampaignView.Show(false, none, none, none, none);
    }

    // Walks an array as a sequence and as a collection, and selects from it.
    [MethodImpl(MethodImplOptions.NoOptimization)]
    private static void UseArray<T>(T[] items)
    {
        IEnumerable<T> sequence = items;
        foreach (var item in sequence)
            _ = item;
        _ = ((ICollection<T>)items).Count + ((IReadOnlyCollection<T>)items).Count;
        foreach (var text in items.Select(item => item?.ToString()))
            _ = text;
        _ = new HashSet<T>(items).Count;
    }

    // The arsenal lists weapon types beside their buttons, and the upgrade window its parts beside theirs.
    private static void UseArsenal()
    {
        object[] buttons = ["", "", ""];
        _ = new[] { WeaponType.Rifle, WeaponType.HandArch }.Zip(buttons, (type, button) => button).ToArray();
        IEnumerable<WeaponPartName> parts = Enum.GetValues<WeaponPartName>();
        foreach (var (button, part) in buttons.Zip(parts.Take(2)))
            _ = (button, part);
        parts = parts.Prepend(WeaponPartName.Muffler);
        foreach (var (button, part) in buttons.Zip(parts.Take(2)))
            _ = (button, part);
        _ = buttons.OrderBy(button => WeaponPartName.Muffler).ToArray();
        WeaponType[] allowed = [WeaponType.Rifle];
        _ = allowed.Contains(WeaponType.HandArch);
        WeaponPropertyType[] shown = [default];
        _ = shown.Contains(default);
    }

    // The settings keep their language toggles by language, read the stored one back, and number their tabs.
    private static void UseSettings()
    {
        Precompiler.UseDictionary(SettingWindowUI.LanguageType.English, new object());
        _ = Enum.TryParse<SettingWindowUI.LanguageType>(nameof(SettingWindowUI.LanguageType.English), out _);
        (object Tab, object Page)[] pages = [("", "")];
        foreach (var (index, (tab, _)) in pages.Index())
            _ = (index, tab);
        // They ask for the cloud copy's summary, which reads the save's flags.
        Precompiler.UseList(true);
    }

    // The upgrade window holds the weapon against the mission, and weighs its parts by what each next level gives.
    private static void UseUpgradeAdvice()
    {
        List<ModeResult> rows = [];
        rows.Add(new(ModeResultType.Damage, ModeEnterType.Red));
        rows.Add(new(ModeResultType.Level, ModeEnterType.Green));
        EnterModeResult entry = new([WeaponType.Rifle], [.. rows], false);
        _ = entry.tip;
        var deficits = WeaponSystem.Deficits(entry);
        _ = deficits is [ModeResultType.Level];
        var stats = WeaponSystem.StatsShort(deficits);
        List<object> parts = ["", ""];
        var best = parts.GroupBy(part => stats.Count(stat => stat == default)).MaxBy(group => group.Key)?.ToList();
        best = parts.ToArray().GroupBy(part => -1).MaxBy(group => group.Key)?.ToList();
        WeaponPartName[] names = [.. parts.Select(part => WeaponPartName.Muffler)];
        names = [.. "1_2".Split('_').Select(number => (WeaponPartName)number.Length)];
        _ = names.Contains(WeaponPartName.Muffler) && best is not null;
        foreach (var property in Enum.GetValues<WeaponPropertyType>())
            _ = stats.Contains(property);
    }

    // Each sound player hears its channel's and its layer's changes. The second to listen to each of those events had
    // the runtime build that kind of event's call to many listeners, six at once in the frame of the first pop-up.
    private static void UseSoundEvents()
    {
        Action<EAudioChannel> channel = _ => { };
        Action<EAudioLayer> layer = _ => { };
        Action<EAudioChannel, bool> channelMute = (_, _) => { };
        Action<EAudioLayer, bool> layerMute = (_, _) => { };
        Action<EAudioChannel, float> channelVolume = (_, _) => { };
        Action<EAudioLayer, float> layerVolume = (_, _) => { };
        (channel + channel)(default);
        (layer + layer)(default);
        (channelMute + channelMute)(default, false);
        (layerMute + layerMute)(default, false);
        (channelVolume + channelVolume)(default, 0);
        (layerVolume + layerVolume)(default, 0);
    }
}
