/*
 * Decides after a battle whether the head-shot offer is counted, opened or paid out. Apply leaves
 * at once on a declined offer or a defeat, counts the win if the offer is open, and then looks for
 * a reason to open it. Progress lives in the player's profile, and whether the offer was
 * introduced lives in a local key. Windows are queued through ResultOffers.
 */
namespace FrameWork.Battle;

/// <summary>Ten head shots earn a week of VIP. Decides after a win whether that offer opens or pays out.</summary>
public static class HeadShotOffer
{
    private const int HeadShotsNeeded = 10;
    private const int OpeningMission = 100108;
    private const string IntroducedKey = "HeadShotFreeVipTipsPop";
    private const string LastStoryWinKey = "HeadShotFreeVipMain";

    private static Player Profile => Player.player;

    /// <summary>In these test groups a player who has had the free week is offered a discount instead.</summary>
    private static bool OffersDiscount => ResultOffers.TagHas("Tag1_2", "Tag2_2");
    private static bool CanEarnFreeWeek => !Profile.HadFreeVip && !Profile.IsVip;

    public static void Apply(Mission mission, bool won)
    {
        if (Profile.loseEntitlement)
        {
            GameDebug.Log("The head-shot offer was declined for good");
            return;
        }
        if (!won)
            return;
        if (Profile.headShotOpen)
            CountHeadShots();

        // 0 until Introduce has run, 1 afterwards.
        var introductions = LocalFileMgr.GetInt(IntroducedKey, 0);
        var isStory = mission.modeType == ModeType.Main;
        if (GamePlay.Instance.tagName is not ("Tag1_2" or "Tag2_2"))
        {
            if (isStory)
                ReopenIfDue(introductions == 1);
            if (mission.missionID == OpeningMission && introductions == 0 && CanEarnFreeWeek)
                Introduce();
        }

        // Also serves players who completed the opening mission earlier: their next story win can
        // still open the offer.
        if (!isStory || Profile.headShotOpen || Profile.IsVip || !ResultOffers.IsComplete(OpeningMission))
            return;
        if (OffersDiscount && !Profile.usedDiscount && !Profile.vipDiscount)
            Open();
        else if (!OffersDiscount && introductions == 0 && CanEarnFreeWeek)
            Introduce();
    }

    private static void CountHeadShots()
    {
        HeadShotFreeVipSystem.Instance.AddHeadShotNum();
        // An exact match, so the payout is queued when the count reads 10, and a later win at 11
        // queues nothing.
        if (Profile.allShotNumNew != HeadShotsNeeded || Profile.IsVip)
            return;
        if (!Profile.HadFreeVip)
            ResultOffers.Queue(WinName.HeadShotFreeVipPop);
        else if (OffersDiscount && !Profile.vipDiscount)
        {
            ResultOffers.Queue(WinName.HeadShotFreeVipPop);
            // Set in memory and in the database, so the discount is granted once and survives a
            // restart of the game.
            Profile.vipDiscount = true;
            DataMgr.Instance.GetSqlService<PlayerData>().Update(null, nameof(PlayerData.vipDiscount), true);
        }
    }

    private static void ReopenIfDue(bool wasIntroduced)
    {
        var now = TimeUtil.GetServerTimeNow();
        // Stored on each story win that gets here, even when the offer stays closed.
        LocalFileMgr.SetString(LastStoryWinKey, now.Ticks.ToString());
        if (wasIntroduced && !Profile.headShotOpen && CanEarnFreeWeek && HeadShotFreeVipSystem.IsReopened)
            Open();
    }

    private static void Introduce()
    {
        Open();
        // From now on the first introduction is ruled out and ReopenIfDue may open the offer
        // instead.
        LocalFileMgr.SetInt(IntroducedKey, 1);
    }

    private static void Open()
    {
        HeadShotFreeVipSystem.Instance.OpenHeadShotAct();
        ResultOffers.Queue(WinName.HeadShotFreeVipTipsPop);
    }
}
