namespace FrameWork.Chapter;

/// <summary>Finds the mode in which a chapter has the most for the player to do.</summary>
internal sealed class OpeningMode(Chapter chapter)
{
    private const int DailyGuide = 1011;
    private const int BlackListGuide = 1013;
    private const int MissionBeforeDailyGuide = 100107;

    // Both in order of preference.
    private static readonly ModeType[] ModesForOwnWeapon =
    [
        ModeType.PlayerGovern,
        ModeType.MultipleHits,
        ModeType.SneakIn,
        ModeType.PistolMode,
        ModeType.DailyMission,
    ];
    private static readonly ModeType[] OtherModes =
    [
        ModeType.NewHunterMode,
        ModeType.BloodyBattle,
        ModeType.PrecisionKill,
        ModeType.Reward,
    ];

    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    private static bool DailyGuideIsDue =>
        !GuideSystem.Instance.CheckGuideSuccess(DailyGuide)
        && ChapterController.Instance.IsMissionComplete(MissionBeforeDailyGuide);

    private DailyMissionMode Daily => (DailyMissionMode)chapter.modeList[ModeType.DailyMission];
    private bool DailyIsReady => !Daily.IsLocked() && !Daily.IsResting;

    public void Select()
    {
        if (DailyGuideIsDue)
            SelectDaily();
        // Coming back from a battle or another window, the map stays where the player put it while that mode has
        // missions left to play, or for good when he picked it with none left, to play it again.
        else if (StillChosen() is { } chosen)
        {
            if (chosen.type == ModeType.DailyMission)
                SelectDaily();
            else
                chapter.SelectPlayMode(chosen.type);
        }
        else if (BossIsDue())
        {
            GameDebug.Log("黑名单解锁");
            chapter.SelectPlayMode(ModeType.BlackList);
        }
        else if (IsWithinReach(chapter.modeList[ModeType.Main]))
            chapter.SelectPlayMode(ModeType.Main);
        else if (DailyIsReady)
            SelectDaily();
        else if (SideMode() is { } side)
            chapter.SelectPlayMode(side.type);
    }

    private static bool IsWithinReach(PlayMode mode) =>
        !mode.IsComplete()
        && mode.currentMission is { } mission
        && (
            mode.CanEnterGame().tip == ModeEnterTip.Yes
            || Weapons.EnoughGoldLevelUpWeaponEnterMission(Weapons.currentWeapon, mission)
        );

    private bool BossIsDue()
    {
        var bosses = chapter.modeList[ModeType.BlackList];
        return GuideSystem.Instance.CheckGuideSuccess(BlackListGuide)
            && chapter.MissionUnlock(ModeType.BlackList)
            && IsWithinReach(bosses)
            && bosses.currentMission!.IsPreviousMissionComplete();
    }

    private PlayMode? StillChosen() =>
        chapter.ChosenMode is { } type
        && chapter.FindMode(type) is { } mode
        && mode.StaysChosen
        && (chapter.ChosenToReplay || !mode.IsComplete())
            ? mode
            : null;

    private void SelectDaily()
    {
        chapter.SelectPlayMode(ModeType.DailyMission);
        if (DailyIsReady)
            Daily.SetCurrrentMission();
    }

    private PlayMode? SideMode() =>
        FirstOffered(ModesForOwnWeapon) is { currentMission: { } mission } mode
        && Weapons.IsContainWeapon(mission.needWeapon, chapter.index)
            ? mode
            : FirstOffered(OtherModes);

    // Only a mode that is open: the map would otherwise open on a tile that cannot be played.
    private PlayMode? FirstOffered(ModeType[] types) =>
        types.Select(chapter.FindMode).FirstOrDefault(mode => mode?.IsLocked() == false);
}
