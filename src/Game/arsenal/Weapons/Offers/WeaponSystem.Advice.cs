namespace FrameWork;

// Relates the player's weapons to what a mission asks of them.
public sealed partial class WeaponSystem
{
    private const int UpgradeOrderConstant = 2;

    /// <summary>The part that the upgrade window highlights.</summary>
    public WeaponPartName recommondWeaponPartName { get; set; }

    private static PlayMode CurrentMode => ChapterController.Instance.currentChapter.currentMode;

    public WeaponPartName[] getRecommondWeaponPartNameDefaultArray() =>
        [.. Constants.Get(UpgradeOrderConstant).value1.Split('_').Select(number => (WeaponPartName)Util.ToInt(number))];

    /// <summary>Of the named parts of the shown weapon, the least upgraded one that comes first in the default order.</summary>
    public WeaponPartName GetRecommondWeaponPartName(WeaponInfo weaponLevelup, WeaponPartName[] names)
    {
        var candidates = Best(
            UpgradableParts(currShowWeapon).Where(part => names.Contains(part.partID)),
            part => -part.level
        );
        if (candidates.Count == 0)
            return WeaponPartName.None;
        foreach (var name in getRecommondWeaponPartNameDefaultArray())
            if (candidates.Exists(part => part.partID == name))
                return name;
        GameDebug.LogError("没有找到想要升级的配件");
        return WeaponPartName.None;
    }

    /// <summary>The upgrade that does most for the mission's shortfalls, or the default one when it has none.</summary>
    public WeaponPartName GetRecommandWeaponPartName(WeaponInfo weaponLevelup, Mission? mission)
    {
        var parts = UpgradableParts(weaponLevelup);
        if (mission?.mode.CanEnterGame() is not { tip: not ModeEnterTip.Yes } entry)
            return ByDefault();
        var deficits = Deficits(entry);
        if (deficits is [ModeResultType.Level])
            return ByDefault();

        parts.RemoveAll(part => part.nextLevel is null);
        if (
            parts.FindAll(part =>
                mission.mode.JudgeUpdateWeaponPartCanEnterGame(weaponLevelup, part, part.nextLevel!)
            ) is
            { Count: > 0 } decisive
        )
            parts = decisive;

        var stats = StatsShort(deficits);
        parts = Best(parts, part => stats.Count(stat => part.NextLevelGain(stat) != 0));
        parts = Best(parts, part => -part.level);
        if (parts.Count == 1)
            return parts[0].partID;
        foreach (var stat in stats)
            if (
                parts.Where(part => part.NextLevelGain(stat) != 0).MinBy(part => Math.Abs(part.NextLevelGain(stat))) is
                { } smallestStep
            )
                return smallestStep.partID;
        return ByDefault();

        WeaponPartName ByDefault() => GetRecommondWeaponPartName(weaponLevelup, [.. parts.Select(part => part.partID)]);
    }

    /// <summary>What the weapon falls short of for the mission, in the order of the mission's results.</summary>
    internal static List<ModeResultType> Deficits(EnterModeResult entry) =>
        entry.result.Where(row => row.type != ModeEnterType.Green).Select(row => row.modeResultType).ToList();

    /// <summary>
    /// The properties among the shortfalls, each once and in order: the results that are about a number share their
    /// values with the properties.
    /// </summary>
    internal static List<WeaponPropertyType> StatsShort(List<ModeResultType> deficits) =>
        deficits
            .Where(deficit => deficit >= 0)
            .Select(deficit => (WeaponPropertyType)deficit)
            .Distinct()
            .Order()
            .ToList();

    public void RefreshRecommondWeaponPartName(WeaponInfo weaponLevelup) =>
        recommondWeaponPartName = GetRecommandWeaponPartName(weaponLevelup, CurrentMode.currentMission);

    public bool WeaponMeetMissionRequirements(WeaponInfo info, bool needOwned) =>
        (info.IsOwned || !needOwned) && CurrentMode.CanEnterGame(info);

    /// <summary>Whether the weapon would do for the current mission when fully upgraded.</summary>
    public bool WeaponMeetMissionRequirementsMax(WeaponInfo info, bool needOwned) =>
        (info.IsOwned || !needOwned) && CurrentMode.MaxCanEnterGame(info);

    public bool WeaponMeetMissionRequirementsMax(WeaponInfo info, bool needOwned, Mission mission) =>
        (info.IsOwned || !needOwned) && mission.mode.MaxCanEnterGame(info, mission);

    public WeaponInfo? GetCurrentMissionRecommondWeapon() =>
        weaponList.Where(weapon => WeaponMeetMissionRequirements(weapon, true)).MaxBy(weapon => weapon.GetDamage());

    public WeaponInfo? GetCurrentMissionRecommondWeaponMax() =>
        Strongest(weaponList.Where(weapon => WeaponMeetMissionRequirementsMax(weapon, true)), IsSniperRifle);

    /// <summary>The current chapter's weapon to look at in the arsenal, of the first type that the mission allows.</summary>
    public WeaponInfo? GetRecommondWeaponContentNotOwn()
    {
        var allowed = CurrentMode.currentMission?.needWeapon;
        var type = allowed is null or [] or [WeaponType.None] ? WeaponType.CompositeArch : allowed[0];
        var chapter = ChapterController.Instance.currentChapter.index;
        var candidates = weaponList.FindAll(weapon => weapon.unlock_chapter == chapter && weapon.type == type);
        return candidates.Find(weapon => weapon.IsOwned)
            ?? candidates.Find(weapon => weapon.purchases?.Length > 1)
            ?? candidates.FirstOrDefault();
    }

    /// <summary>Whether the player owns a weapon of a chapter that has one of the first two types.</summary>
    public bool IsContainWeapon(WeaponType[] needWeapons, int index) =>
        OwnedWeapons.Any(weapon => weapon.unlock_chapter == index && needWeapons.Take(2).Contains(weapon.type));

    /// <summary>Whether the player's gold pays for the recommended upgrades until the weapon may enter the mission.</summary>
    public bool EnoughGoldLevelUpWeaponEnterMission(WeaponInfo weaponLevelup, Mission mission)
    {
        if (!WeaponMeetMissionRequirementsMax(weaponLevelup, true, mission))
            return false;
        var trial = new WeaponInfo(weaponLevelup.weaponData, weaponLevelup.partInfo);
        var price = 0L;
        while (
            !mission.mode.CanEnterGame(trial)
            && trial.partInfo.GetValueOrDefault(GetRecommandWeaponPartName(trial, mission))?.nextLevel is { } next
        )
        {
            price += next.UpdateCost(PurchaseType.Gold);
            trial.Fit(next);
        }
        return Wallet.CanPay(PurchaseType.Gold, price);
    }

    private static List<WeaponPartInfo> UpgradableParts(WeaponInfo weapon) =>
        [
            .. weapon
                .partInfo.Values.Where(part => part.partID != WeaponPartName.Muffler && !part.IsMaxLevel)
                .OrderBy(part => part.partID),
        ];

    private static List<WeaponPartInfo> Best(IEnumerable<WeaponPartInfo> parts, Func<WeaponPartInfo, int> score) =>
        parts.GroupBy(score).MaxBy(group => group.Key)?.ToList() ?? [];
}
