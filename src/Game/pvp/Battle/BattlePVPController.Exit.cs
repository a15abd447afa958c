/*
 * Takes the player out of a match and back to the arena's lobby. A long absence and the back key
 * both run BattlePreExit first, and once the start steps have begun they record a forced loss
 * before ExitBattle. ExitBattle then tears the match down, opens the lobby or a ranking list, and
 * ends with Clear. The old match windows are unloaded, and adverts and tips offered, only in the
 * callback of the window that opens.
 */
using System.Globalization;
using Windage.Engine.Physics;

namespace FrameWork.Battle;

// Leaving a match: at its end from the result window, or when the player abandons it.
public sealed partial class BattlePVPController
{
    private const string NoAdsShownKey = "ShowNoADsTime";
    private const float NextTestDelay = 2;

    private readonly AwayWatch away = new();

    /// <summary>Back after the game was stopped in the background: a long standstill abandons the match.</summary>
    public void OnBackApplication(double seconds)
    {
        if (!away.EndsBattle(seconds))
            return;
        Action confirm;
        // Once the start steps have begun, leaving costs a loss; before that the player leaves
        // without one.
        if (haveStartTask)
        {
            // The match already has its result, so a forced loss must not be put on top of it.
            if (IsResult)
                return;
            Windows.CloseLoading(CoverFade);
            BattlePreExit();
            // The loss and the exit wait for the confirmation, while BattlePreExit has already
            // run.
            confirm = () =>
            {
                RankSystem.Instance.TryForceLose();
                ExitBattle();
            };
        }
        else
        {
            BattlePreExit();
            confirm = ExitBattle;
        }
        BattleLeaving.SayEndedAway(confirm);
    }

    public void OnGameApplicationFocus(bool focused) => away.OnFocus(focused);

    /// <summary>
    /// The back key in a match. A match's clock runs on for every fighter and cannot stop for one, so the key asks
    /// whether to leave it as a match left behind is left, for a loss, or to fight on.
    /// </summary>
    public void OfferLeave() => BattleLeaving.Offer(this, haveStartTask, "battle.leave.arena", LeaveMatch);

    private void LeaveMatch()
    {
        BattlePreExit();
        RankSystem.Instance.TryForceLose();
        ExitBattle();
    }

    private void BattlePreExit() => EndBeforeExit(ref startRoutine);

    /// <summary>
    /// The order matters: the result is dispatched and the parts get OnExit before the pool is
    /// disposed, and battleShowTask is read before it is cleared.
    /// </summary>
    public override void ExitBattle()
    {
        // EnterBattle(bool) refuses to start while this is set.
        IsEnterPVP = false;
        isGuildPVP = false;
        Windows.OpenLoadingWithoutAnim();
        Windows.CloseLoading(ExitCoverFade);
        EventCenter.Dispatch(ConstKey.Event_PVP_CompletePVP, BattleResultWin);
        PVPController.Instance.SetRandomLevel();
        TellParts(part => part.OnExit(OutGameStation.Win));
        Windows.CloseAllShownWin(needAnim: false);
        resPool.Dispose();
        // The controller serves the next match too, so it needs a usable pool in place of the
        // disposed one.
        resPool = new BattleResPool();
        if (camera.Exists())
            camera!.Owner.Destroy();
        camera = null;
        Battle.ClearSceneDesroyObj();
        Battle.GameStation = GameStation.UI;
        ResMgr.Instance.aiTransformCache.Clear();
        Assets.ReleaseUnused();
        var data = GameData.Instance;
        // A new season leads to the lobby even when a task is waiting to be shown.
        if (data.battleShowTask is null || SeasonSystem.Instance.HaveNewSeason())
            EnterMainUI();
        else
            EnterTaskUI(data.battleShowTask);
        Windows.SwichUIGameStation(GameStation.UI);
        away.Stop();
        currentBattleProcess?.Dispose();
        if (PVPController.Instance.isPVPTest)
        {
            // Stops an earlier countdown, so that two cannot each start a test match.
            nextTestRoutine?.Stop();
            nextTestRoutine = GamePlay.Instance.StartRoutine(NextTestMatch());
        }
        // Cleared so that the next exit does not open this task's ranking again.
        data.battleShowTask = null;
        LoadCameraCtrl.Instance.LoadSceneOutGame(ChapterController.Instance.currentChapter);
        // Undoes the match gravity that EnterBattle set for the whole physics world.
        PhysicsWorld.WorldGravity = PhysicsWorld.Gravity;
        // A bow lent for the match goes back.
        CultivateSystem.Instance.weaponSystem.RestoreEquipWeapon();
        Clear();
    }

    private static IEnumerator NextTestMatch()
    {
        yield return Wait.RealSeconds(NextTestDelay);
        EventCenter.Dispatch(ConstKey.Event_PVP_TestStart);
    }

    /// <summary>
    /// A rankListEnum other than 0 opens the weekly list, 0 the daily one. The callback hangs on
    /// the list, which opens over the lobby; this path offers neither advert removal nor the chest
    /// tip.
    /// </summary>
    private void EnterTaskUI(TaskBase task)
    {
        Windows.OpenWin(WinName.PVPmainUI, OpenFlag.CheckRepeat);
        var list = task.rankListEnum != 0 ? WinName.PVPWeekRankingUI : WinName.PVPDayRankingUI;
        Windows
            .OpenWin(list, OpenFlag.CheckRepeat)
            .OnCompleteCallBack(_ =>
            {
                CleanUp();
                ShowWinAdvertisement();
            });
    }

    private void EnterMainUI() =>
        Windows
            .OpenWin(WinName.PVPmainUI, OpenFlag.CheckRepeat)
            .OnCompleteCallBack(_ =>
            {
                CleanUp();
                ShowWinAdvertisement();
                OfferAdvertRemoval();
                ShowChestTip();
            });

    private static void CleanUp()
    {
        foreach (
            var window in (WinName[])
                [
                    WinName.VictorySettlementUI,
                    WinName.FailedSettlementUI,
                    WinName.HudUI,
                    WinName.PVPPrepareUI,
                    WinName.GuildBattleEndWindow,
                ]
        )
            Windows.UnLoadUI(window);
    }

    private void ShowWinAdvertisement()
    {
        var ads = UIAdsController.Instance;
        if (
            BattleResultWin
            && !GamePlay.Instance.tagName.Contains("Tag3")
            && ads.CanPlay(RewardAdsType.PVPWinInterstitial)
        )
            ads.ShowAds(RewardAdsType.PVPWinInterstitial, "pvp_finish", null);
    }

    /// <summary>At most once a calendar day, by the server's clock.</summary>
    private static void OfferAdvertRemoval()
    {
        if (GamePlay.Instance.tagName.Contains("Tag3") || Player.player.UnAdVertising)
            return;
        var now = TimeUtil.GetServerTimeNow();
        // DateTime throws on negative ticks, hence the floor of 0, which counts as shown long ago.
        var shown = new DateTime(Math.Max(0, Util.ToLong(LocalFileMgr.GetString(NoAdsShownKey))));
        // Dates are compared, not hours: shown at 23:50 on the 4th, it may come again at 00:10 on
        // the 5th.
        if (now.Date < shown.Date.AddDays(1))
            return;
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.NoADsPopWin);
        LocalFileMgr.SetString(NoAdsShownKey, now.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    private static void ShowChestTip()
    {
        var root = GamePlay.Instance;
        if (root.tagName is not ("Tag1_2" or "Tag2_2") || !root.isGetPVPChest || root.indexPVPChest == 0)
            return;
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.ChestTipsPopUI, "ispvp", root.indexPVPChest);
        // Cleared only once the tip is queued, so a chest gives one tip and a return above leaves
        // the flag standing.
        root.isGetPVPChest = false;
    }
}
