/*
 * Fills two sets of stat rows in the upgrade window: the weapon's present values with what the
 * shown part would add, and the same figures beside the current mission's limits. Both refresh
 * methods pair their rows with ShownStat.All by position and read weaponLevelup, ShownPart and
 * Mode afresh. They therefore run only once a weapon is chosen, and again whenever its shown part
 * changes or levels up.
 */
using static FrameWork.Menus;

namespace FrameWork;

// The weapon's numbers, beside what the current mission asks for.
public sealed partial class LevelUpUI
{
    public WeaponPro DamanagePro = null!,
        RangePro = null!,
        StabilityPro = null!,
        ArrowSpeedPro = null!,
        MaxArrowPro = null!,
        ReloadPro = null!;
    public CurrentMissionWeaponPro DamageMissionPro = null!,
        RangeMissionPro = null!,
        StabilityMissionPro = null!,
        ArrowSpeedMissionPro = null!,
        MaxArrowMissionPro = null!,
        ReloadMissionPro = null!;
    public List<SceneObject> MissionInfos = [];
    public TextLabel playModeText = null!;
    public Image playModeImage = null!;
    public List<PlayModeTypeIconName> playModeTypeIconNames = [];

    /// <summary>The picture of each chapter's governed region.</summary>
    public List<Sprite> ModeTypeIcons = [];

    /// <summary>
    /// Keep this in the order of ShownStat.All: Zip pairs by position, so moving one entry alone
    /// puts a stat's numbers, and its level-up flash, on the wrong bar.
    /// </summary>
    private WeaponPro[] Bars => [DamanagePro, RangePro, StabilityPro, ArrowSpeedPro, MaxArrowPro, ReloadPro];

    /// <summary>
    /// A mission whose only nonzero base value is FullBowTime counts as asking for nothing, so its
    /// rows stay hidden.
    /// </summary>
    private static bool HasRequirement(Mission mission) =>
        Enum.GetValues<WeaponPropertyType>()
            .Any(type => type != WeaponPropertyType.FullBowTime && mission.GetWeaponPropertyBaseValue(type) != 0);

    private void RefreshLevelUpProps()
    {
        foreach (var (bar, stat) in Bars.Zip(ShownStat.All))
            bar.SetValue(stat.Now(weaponLevelup), stat.Gain(ShownPart), stat.Scale(weaponLevelup));
    }

    private void RefreshMissionProps()
    {
        var isShown =
            Mode is { type: not ModeType.PlayerGovern, currentMission: { } mission } && HasRequirement(mission);
        MissionInfos.ForEach(node => node.SetActive(isShown));
        if (!isShown)
            return;

        var look = playModeTypeIconNames.Find(entry => entry.modeType == Mode.type);
        // Chapter indexes start at 1 here, so chapter 1 takes icon 0. A chapter beyond the list
        // yields null and falls back to the mode's own sprite; with neither, the image is hidden.
        playModeImage.Sprite =
            (
                Mode.type == ModeType.BossGovern
                    ? ModeTypeIcons.ElementAtOrDefault(ChapterController.Instance.currentChapter.index - 1)
                    : null
            ) ?? look?.sprite;
        playModeImage.Owner.SetActive(playModeImage.Sprite is not null);
        playModeText.Text = Text(look?.name ?? "upgrade.mission");
        // Same order as Bars, for the same pairing.
        CurrentMissionWeaponPro[] rows =
        [
            DamageMissionPro,
            RangeMissionPro,
            StabilityMissionPro,
            ArrowSpeedMissionPro,
            MaxArrowMissionPro,
            ReloadMissionPro,
        ];
        foreach (var (row, stat) in rows.Zip(ShownStat.All))
            row.SetValue(
                stat.Now(weaponLevelup),
                stat.Gain(ShownPart),
                Mode.GetLimitProperty(stat.Type) * stat.Unit,
                isYellow
            );
    }
}
