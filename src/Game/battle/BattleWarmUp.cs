using System.Collections.Concurrent;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FrameWork.Battle.Gun;
using FrameWork.Scenery;
using R3;
using Windage.Engine.Content;
using Windage.Engine.Modelling;
using Windage.Engine.Rendering;

namespace FrameWork.Battle;

/// <summary>
/// Makes ahead what a battle's first moments would otherwise stop for. The running mode's controller lists what its
/// battle needs (<see cref="BattleControllerBase.GatherWarmUp"/>), and its rules the windows of its end
/// (<see cref="ModeRules.ResultWindows"/>): its lists of library generics are compiled on a
/// worker, once a process; its templates are worked out on another; and its assets and objects are made on the game
/// thread a few a frame, from the first frame that the loading cover has gone, while the player is still being
/// briefed or counted in. Every battle's list starts with this one: the generics that a shot and a kill close over the
/// game's own types, compiled as soon as any battle is entered.
/// </summary>
public static class BattleWarmUp
{
    private const string SharedList = "battle";
    private const string EntryList = "entry";

    // Once for the process, not for each game: compiled code is shared by every game in it.
    private static readonly ConcurrentDictionary<string, bool> s_compiled = new();

    private const int SortedHits = 40;

    /// <summary>The generic methods that a shot and a kill call, as delegates that close them.</summary>
    public static Delegate[] Methods =>
        [
            (Func<Vector3[], Converter<Vector3, BulletInfo>, BulletInfo[]>)Array.ConvertAll,
            (Func<KillWayInfo[], Converter<KillWayInfo, Bonus>, Bonus[]>)Array.ConvertAll,
            (Func<IReadOnlyDictionary<EffectName, object>, EffectName, object?>)CollectionExtensions.GetValueOrDefault,
            (Func<IReadOnlyDictionary<object, object>, object, object, object>)CollectionExtensions.GetValueOrDefault,
            (Func<IReadOnlyList<HitMaterial>, HitMaterial>)Rng.Pick,
        ];

    // The player's body in a story battle, and a gun's model under its name.
    private const string RolePath = "Role/DefaultRole";
    private const string GunFolder = "Gun/";

    /// <summary>
    /// Starts compiling the shared list, once a process, on a thread of its own, and works out there the player's body
    /// and gun, which the way in copies after its scene, and then the assets that the battle's first frames will load:
    /// it does not wait. The task hands back what it loaded, for the caller to hold until the battle's parts hold it
    /// themselves; a template is worked out as well.
    /// </summary>
    public static Task<List<object>> Begin(IReadOnlyList<AssetAhead>? assets = null)
    {
        CompileOnce(EntryList, Entry);
        CompileOnce(SharedList, Run);
        var gun = CultivateSystem.Instance.weaponSystem.currentWeapon?.name;
        string[] bodies = gun is null ? [RolePath] : [RolePath, $"{GunFolder}{gun}/{gun}"];
        // A place's drawings are made on a worker, which reads what the main thread makes for it.
        var hasPlace = assets?.Any(asset => asset.IsPlace) == true;
        if (hasPlace)
            ShapeScript.ReadyForWorkers();
        // A bow has no gun's model, and is made its own way.
        var loading = Background.Run(() =>
        {
            List<object> loaded = [];
            foreach (
                var (kind, path, isPlace, look) in bodies
                    .Select(body => new AssetAhead(typeof(Template), body))
                    .Concat(assets ?? [])
            )
                Log.Guard(() =>
                {
                    if (Runtime.Get<AssetStore>().Find(kind, path) is not { } asset)
                        return;
                    (asset as Template)?.Prepare();
                    if (isPlace && asset is Template place)
                        PlaceLaidOutAhead.Begin(place, look);
                    loaded.Add(asset);
                });
            return loaded;
        });
        if (hasPlace)
            GamePlay.Instance.StartRoutine(PlaceLaidOutAhead.PuttingOnCard(loading));
        return loading;
    }

    /// <summary>Starts a list of generics on a thread of its own, unless this process has started it already.</summary>
    public static void CompileOnce(string name, Func<int> compile)
    {
        if (s_compiled.TryAdd(name, true))
            _ = Background.Run(() => Log.Guard(() => compile()));
    }

    /// <summary>
    /// Asks the battle's controller what its first moments need and makes it ahead: the generics and templates on
    /// workers now, the rest on the game thread once the loading cover has gone. The list is handed back, to be
    /// watched; the making ends with the attempt.
    /// </summary>
    public static WarmUpList Start(BattleControllerBase battle)
    {
        var list = new WarmUpList();
        list.Compile(SharedList, Run);
        list.Later(ShotEffects, static () => Player.player.role is { gun: not null } or { weapon: not null });
        foreach (var table in DataMgr.Instance.SaveTables)
            list.Make(
                $"the writes of {table.Table.Name}",
                () =>
                {
                    DataMgr.Instance.PrepareWrites(table);
                    return true;
                }
            );
        battle.GatherWarmUp(list);
        foreach (var window in battle.Rules.ResultWindows)
            list.Window(window);
        foreach (var (name, compile) in list.Compiles)
            CompileOnce(name, compile);
        if (list.Templates.Count > 0)
            _ = Background.Run(() => PrepareTemplates(list.Templates));
        UIController.Instance.PrepareWindows(list.Windows);
        battle.StartForThisAttempt(Making(battle, list));
        return list;
    }

    private static IEnumerator Making(BattleControllerBase battle, WarmUpList list)
    {
        yield return Wait.Until(() => battle.MayWarmUp);
        yield return list.Making();
        // What was made leaves megabytes in the collector's nursery: moved now, while the player is still getting
        // ready, its pass falls neither on the first shot nor on the first kill. One pass only moves them to the
        // next generation, whose own pass then now and then came with the first shot in a co-op wave and stopped
        // it for fifteen to twenty milliseconds; the second, a frame later, moves them on to the oldest.
        yield return null;
        Collector.Collect(1, GCCollectionMode.Forced, blocking: true);
        yield return null;
        Collector.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    // A bow's loose, draw and flight, and its arrow's thud in flesh or ground.
    private static readonly AudioName[] BowSounds =
    [
        AudioName.Battle_Fire_CompositeBow,
        AudioName.Battle_PlayerCompositeBowReload,
        AudioName.Battle_ArrowFly,
    ];

    private static readonly string[] ArrowSounds = ["bow_creak", "arrow_hit_flesh", "arrow_hit_dirt"];

    // The player's weapon is handed over as the battle starts. A gun's flash, tracer, trail and sounds, and a plain
    // wall's marks; or a bow's sounds.
    private static void ShotEffects(WarmUpList list)
    {
        if (Player.player.role is { weapon: not null, gun: null })
        {
            foreach (var sound in BowSounds)
                list.Sound(sound);
            foreach (var sound in ArrowSounds)
                list.Sound(sound);
            return;
        }
        if (Player.player.role?.gun is not { } gun)
            return;
        foreach (
            var sound in (ReadOnlySpan<string?>)
                [gun.gunView.FireAudio, gun.gunView.SilencerFireAudio, gun.gunView.DrawboltAudio]
        )
            if (sound is { Length: > 0 })
                list.Sound(sound);
        var style = GunStyle.Of(gun.GunType);
        list.Effect(style.Flash);
        if (style.Tracer is { } tracer)
        {
            list.Effect(tracer.Bullet);
            if (tracer.Trail is { } trail)
                list.Effect(trail);
        }
        foreach (var mark in Obstacle.PlainMarks)
            list.Effect(mark);
    }

    private static void PrepareTemplates(IReadOnlyList<string> paths)
    {
        foreach (var path in paths)
            Log.Guard(() =>
            {
                if (Assets.Find<Template>(path) is { } template)
                    template.Prepare();
                else
                    Log.Error($"A battle has no template {path} to work out ahead.");
            });
    }

    /// <summary>Compiles it all on this thread, and returns how many methods it prepared.</summary>
    public static int Run()
    {
        // First what the way in meets: a lent weapon is copied through JSON, whose first copy of a type works out how,
        // and the briefing builds its table as it first shows.
        _ = Util.DeepCopy(new WeaponData());
        RuntimeHelpers.RunClassConstructor(typeof(StageTaskPageUI).TypeHandle);
        var prepared = Precompiler.Prepare(Methods) + Precompiler.Prepare(typeof(ReactiveProperty<int>));
        // The rules of which buffs refuse which are built at the first buff, which may be the first shot's aim.
        RuntimeHelpers.RunClassConstructor(typeof(Buff).TypeHandle);
        NpcIconController.WarmUp();
        UseCollections();
        UseComparers();
        return prepared;
    }

    /// <summary>
    /// Compiles on this thread the generics that the loading frame meets as it lays out the place and its parts, and
    /// returns how many methods that took. Started as the cover comes up, it is done before that frame: they were a
    /// hundred-odd methods compiled on the game thread in it, for the better part of a tenth of a second. Only the
    /// calls that the frame makes are made here, so that it is over within the cover's fade.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public static int Entry()
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        // The stages' markers, as a place lists them.
        List<Stage> stages = [new() { Name = "warm" }];
        List<Marker> markers = [];
        markers.AddRange(stages.SelectMany(stage => stage.Markers()));
        foreach (var marker in markers)
            _ = marker.Position;
        List<Vector3> points = [];
        points.AddRange(new[] { Vector3.Zero });
        _ = points[0];
        List<float> lengths = [0];
        _ = lengths[0] + lengths.Count;
        // The parts' own tables: their windows, their timed calls and their cast by model.
        List<WinName> windows = [];
        windows.Add(WinName.StageTaskPageUI);
        _ = windows.Contains(WinName.StageTaskPageUI);
        foreach (var window in windows)
            _ = window;
        List<(double, int, object?)> timed = [];
        timed.Add((0, 0, null));
        timed.Clear();
        List<(object?, object?, int)> named = [];
        named.Add((null, null, 0));
        _ = named.Count;
        List<(int, object?, object?)> numbered = [];
        numbered.Add((0, null, null));
        _ = new Dictionary<SceneName, object?>().TryGetValue(default, out _);
        _ = new Dictionary<AIModelID, object?>();
        _ = new Dictionary<SkillName, object?> { [default] = null }[default];
        new Dictionary<string, Vector3>().Clear();
        Dictionary<BehaviorName, object?> behaviours = [];
        behaviours[default] = null;
        _ = behaviours.TryGetValue(default, out _);
        for (var behaviour = 0; behaviour < 8; behaviour++)
            behaviours[(BehaviorName)behaviour] = null;
        foreach (var window in (IEnumerable<WinName>)windows)
            _ = window;
        _ = Array.Empty<AIType>();
        // The first drawing of the place, beneath the cover, shares its merged meshes.
        _ = Model.WarmUp();
        // The first of the battle's own list, which the frame meets before that list's worker gets to them.
        Dictionary<EffectName, object?> effects = [];
        effects[EffectName.PenXue02] = null;
        _ = effects.TryGetValue(EffectName.PenXue02, out _);
        foreach (var effect in effects.Values)
            _ = effect;
        effects.Clear();
        _ = new Dictionary<KillWay, object?>();
        new List<KillInfo>().Clear();
        // Then what the start steps meet as they ready the player: its values to watch, its materials' copies, its
        // buffs and its weapon's parts.
        var watched = new ReactiveProperty<float>(0) { Value = 1 };
        var count = new ReactiveProperty<int>(0) { Value = 1 };
        _ = watched.Value + count.Value;
        System.Collections.IDictionary colours = new Dictionary<string, Vector4>();
        colours[""] = Vector4.Zero;
        foreach (System.Collections.DictionaryEntry entry in colours)
            _ = entry.Key;
        colours.Clear();
        foreach (var (name, _) in new Dictionary<string, Matrix4x4> { [""] = Matrix4x4.Identity })
            _ = name;
        _ = ((ReadOnlySpan<BuffID>)[BuffID.InitPlayer]).Contains(BuffID.InitPlayer);
        new Dictionary<WeaponPartName, object?>().Values.CopyTo([], 0);
        return (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }

    // The collections of a shot: its hits and its trail.
    private static void UseCollections()
    {
        Precompiler.UseList(default(RayHit));
        _ = new List<RayHit> { default }.ConvertAll(static hit => hit.Point);
        // Enough hits for each of the sort's ways: a long run is split, a short one is sorted in place.
        var hits = new List<RayHit>(new RayHit[SortedHits]);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        _ = Array.Empty<Vector3>();
        Precompiler.UseList(default(RibbonPoint));
        Precompiler.UseList<(Vector3 Position, float LaidAt)>((Vector3.Zero, 0));
        Precompiler.UseList(default(Particle));
        var particles = new List<Particle> { default, default };
        CollectionsMarshal.AsSpan(particles)[0] = default;
        CollectionsMarshal.SetCount(particles, 1);
        // A buff's list, which the first aim or loose fills.
        Precompiler.UseList(default(BuffID));
        // Then those of a kill: its ways, its bonuses and its sounds.
        Precompiler.UseDictionary<KillWay, KillWayBase?>(KillWay.ThroughHead, null);
        Precompiler.UseList(default(KillInfo));
        Precompiler.UseList(default(Bonus));
        Precompiler.UseDictionary<(EAudioChannel, EAudioLayer), object?>(default, null);
        Precompiler.UseDictionary<AudioName, object?>(default, null);
        Precompiler.UseDictionary<AudioType, object?>(default, null);
        Precompiler.UseDictionary<EffectName, object?>(EffectName.PenXue02, null);
    }

    // The comparers and sorts of a kill; then those of the fight's first late arrival: its brain, buffs and turns.
    private static void UseComparers()
    {
        IReadOnlyList<HitMaterial> parts = new[] { HitMaterial.Head, HitMaterial.Body };
        _ = parts[parts.Count - 1];
        List<Bonus> sorted =
        [
            .. new[]
            {
                new Bonus { order = 2 },
                new Bonus { order = 1 },
            }.Order(),
        ];
        _ = sorted[^1];
        Precompiler.UseDictionary<BehaviorName, object?>(default, null);
        _ = EqualityComparer<BuffID>.Default.Equals(default, default);
        _ = EqualityComparer<BuffID>.Default.GetHashCode(default);
        using var spun = new ReactiveProperty<float>(0);
        using (spun.Subscribe(static _ => { }))
            spun.Value = 1;
        foreach (var angle in (ReadOnlySpan<float>)[0.5f, 1e5f])
            _ = Quaternion.CreateFromYawPitchRoll(angle, angle, angle);
    }
}

/// <summary>
/// An asset that the first frames of a battle will load, by its kind and path; a place's scene is also laid out and
/// drawn into meshes ahead (<see cref="PlaceLaidOutAhead"/>).
/// </summary>
/// <param name="Look">For a place, where its first view will stand, if its level says.</param>
public readonly record struct AssetAhead(Type Kind, string Path, bool IsPlace = false, FirstLook? Look = null);
