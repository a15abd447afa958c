namespace FrameWork.Battle;

/// <summary>Queues the offers that follow particular missions. They show once the player is back in the menus.</summary>
public static class ResultOffers
{
    private const int FirstDroneOfferLevel = 100104;
    private const int ReviewLevel = 100107;
    private const int FirstTrialWeapon = 160103;

    // A switch rather than a frozen table: a table of the game's own value type was compiled at its first use, in the
    // frame that opened the first battle's result.
    private static bool TryExcellentGift(uint level, out string shownKey, out int gift)
    {
        (shownKey, gift) = level switch
        {
            100116 => ("ExcellentGiftPopWin1", 2400001),
            100125 => ("ExcellentGiftPopWin2", 2400002),
            100129 => ("ExcellentGiftPopWin3", 2400003),
            _ => ("", 0),
        };
        return gift != 0;
    }

    internal static EagleEye? EagleEyeSkill => Player.player.skill.GetSkill(SkillName.EagleEye) as EagleEye;

    public static void AfterAnyResult(Mission mission, bool won)
    {
        var level = (uint)mission.missionID;
        if (
            !Player.player.GetExcellentGift
            && !TagHas("Tag3", "Tag2")
            && TryExcellentGift(level, out var shownKey, out var gift)
            && IsFirstTime(shownKey)
        )
            Queue(WinName.ExcellentGiftPopWin, gift);

        if (!won && TagHas("Tag3") && mission is { modeType: ModeType.BlackList, station: not MissionStation.Complete })
            CountBlackListFailure(mission.missionID);

        // Nothing is offered over a defeat, so the offer may wait for a later result: by then the drone may be ready.
        if (
            !won
            && IsDroneOfferDue()
            && level >= FirstDroneOfferLevel
            && !CompleteMissionTipController.Instance.IsContainWin(WinName.PlayAdsWuRenJi)
        )
            CompleteMissionTipController.Instance.AddTipWinName(WinName.PlayAdsWuRenJi, IsDroneOfferDue);

        if (mission.modeType == ModeType.TryWeapon)
            Queue(
                CultivateSystem.Instance.weaponSystem.currentWeapon.weaponID == FirstTrialWeapon
                    ? WinName.NewWeaponGiftOne
                    : WinName.NewWeaponGiftTwo
            );
    }

    public static void AfterWin(Mission mission)
    {
        if (mission.missionID == ReviewLevel && (GamePlay.Instance.ISTestReview || IsFirstTime("Review")))
            Queue(WinName.EvaluatePop);
        if (BattleController.Instance.Rules.SpinsRewardWheel)
            Queue(WinName.MonsterDoubleRewardUI);
    }

    private static bool IsDroneOfferDue() =>
        EagleEyeSkill?.clock?.IsTimeOut() == false && UIAdsController.Instance.CanPlay(RewardAdsType.UAV);

    internal static void Queue(WinName window, params object[] args) =>
        CompleteMissionTipController.Instance.AddTipWinName(window, args);

    internal static bool TagHas(params string[] words) => words.Any(word => GamePlay.Instance.tagName.Contains(word));

    internal static bool IsComplete(int missionId) =>
        ChapterController.Instance.FindMission(missionId) is { station: MissionStation.Complete };

    private static bool IsFirstTime(string key)
    {
        if (LocalFileMgr.ContainKey(key))
            return false;
        LocalFileMgr.SetInt(key, 1);
        return true;
    }

    private static void CountBlackListFailure(int missionId)
    {
        var failures = DataMgr.Instance.GetSqlService<PlayerBlackListFailedData>();
        if (failures.Where(row => row.MissionID == missionId) is { } known)
            failures.Update(row => row == known, nameof(known.Times), known.Times + 1);
        else
            failures.Insert(new PlayerBlackListFailedData { MissionID = missionId, Times = 1 });
    }
}
