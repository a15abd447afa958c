/*
 * Opens and closes the windows around a story battle as the battle reports its stages.
 * OnTaskResult starts TaskResult, which queues offers and then either opens the victory window or
 * schedules the failure window. The handles of that routine and that delay are kept so that
 * CancelResult can withdraw a result on restart or exit. OnExit switches to the menu station,
 * opens the window the player leaves for, and lets LeaveFor destroy the battle's windows.
 */
namespace FrameWork.Battle;

/// <summary>The windows around a story battle: tips, the pause, the result and the way back to the menus.</summary>
public class BattleUIController : BattleWindows
{
    private const float FailureWindowDelay = 2;
    private const int MissionThatOpensLevelSelect = 100104;
    private const int AdFreeLevel = 200102;

    private IDisposable? failDisposable;
    private Routine? resultSequence;

    /// <summary>Runs once, when the menus are back.</summary>
    public Action? exitAction { get; set; }
    public bool useEagleEye { get; set; }

    /// <summary>How many objectives the battle met.</summary>
    public int GetStarNum { get; private set; }

    /// <summary>Set while a lesson holds the battle for its own words, which stand in the pause window's place.</summary>
    public bool IsHeldByLesson { get; set; }

    private static Mission Mission => BattleController.Instance.MissionPlay.Mission;

    public void ShowIcon(EagleTipProp eagleTipProp) => Hud?.ShowIcon(eagleTipProp);

    /// <summary>
    /// Needs an AIInfo whose ai is already set.
    /// </summary>
    public void ShowIcon(AIInfo ai, bool showTarget) =>
        NpcIconController.RegistTipIcon(ai.ai!, NPCIconType.View, showTarget);

    public void CloseTopMenuAndVictoryPanel()
    {
        Windows.commpont.TopMenuComponent.Close(true);
        Windows.Get(WinName.VictorySettlementUI)?.Destroy();
    }

    public void HeadShotTask(bool result) => HeadShotOffer.Apply(Mission, result);

    public void PopWeaponGift() => WeaponGiftOffers.Apply(Mission);

    public IEnumerator TaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        // A guide may hold the result back. The wait comes first, so no sound stops and no offer
        // is queued until it lets go.
        if (GuideSystem.Instance.IsDelayPopResult)
            yield return Wait.While(() => GuideSystem.Instance.IsDelayPopResult);
        AudioController.Instance.StopAudio(AudioType.Effect);
        RecommandWeaponController.Instance.OnBattleResult(result);
        // This and AfterAnyResult run after a defeat too, while the weapon gift and AfterWin are
        // reached only by a win.
        HeadShotTask(result);
        ResultOffers.AfterAnyResult(Mission, result);
        // A missing list counts as zero objectives met.
        GetStarNum = successedTasks?.Count ?? 0;
        if (!result)
        {
            // Counted in unscaled time, so a stopped game clock does not hold the window back. The
            // routine ends here, and from then on only failDisposable can cancel the window.
            failDisposable = Schedule.After(FailureWindowDelay, () => ShowFailure(battleTaskInfo), unscaled: true);
            yield break;
        }

        PopWeaponGift();
        ResultOffers.AfterWin(Mission);
        Windows
            .OpenWin(WinName.VictorySettlementUI)
            .OnStartCallBack(window =>
            {
                window.GetEntityBase<VictorySettlementUI>()?.Refresh(successedTasks ?? []);
                FreezeCharacters();
            });
        yield return Wait.EndOfFrame;
    }

    public override void BattlePrepare()
    {
        useEagleEye = false;
        Windows.SwichUIGameStation(GameStation.Battle);
    }

    public override void OnRestart(LevelInfo levelInfo)
    {
        // Comes first, or a result still waiting could open its window over the new attempt.
        CancelResult();
        ResultOffers.EagleEyeSkill?.Dispose();
        // Reads the flag before it is cleared below, so Stop is called just for an attempt that
        // used the skill.
        if (useEagleEye)
            ResultOffers.EagleEyeSkill?.Stop();
        useEagleEye = false;
        // With a HUD its icons go back through it; without one they are removed at the
        // NpcIconController.
        if (Hud is { } hud)
            hud.ReturnAllIcon();
        else
            NpcIconController.RemoveAll();
        ClearForTheFight();
    }

    public override void OnTaskResult(
        bool result,
        BattleTaskInfo? battleTaskInfo,
        List<GameTaskItem>? successedTasks
    ) => resultSequence = GamePlay.Instance.StartRoutine(TaskResult(result, battleTaskInfo, successedTasks));

    public override void OnPause()
    {
        AudioManager.Instance.PauseChannel(EAudioChannel.Effect);
        // The sound pauses in either case, but no pause window opens while a lesson holds the
        // battle or the failure window is in front.
        if (!IsHeldByLesson && Windows.GetCurrentBGWin() != WinName.FailedSettlementUI)
            Windows.OpenWin(WinName.GamePauseUI);
    }

    public override void OnContinue()
    {
        // The hold lasts for one pause, so the next one opens the pause window again.
        IsHeldByLesson = false;
        AudioManager.Instance.ContinueChannel(EAudioChannel.Effect);
        // Paused on the way in: the start steps open the HUD when they come to it.
        if (BattleController.Instance.MissionPlay.IsHudDue)
            Windows.CloseWin(WinName.GamePauseUI);
        else
        {
            // The HUD stands beneath the pause as it goes, so that the fight never shows bare between the two.
            Windows.Get(WinName.HudUI)?.Show(true);
            Windows.OpenWin(WinName.HudUI, OpenFlag.Ignore, true);
        }
    }

    public override void OnExit(OutGameStation station)
    {
        // A pending failure window would otherwise open over the menus.
        CancelResult();
        ResultOffers.EagleEyeSkill?.Dispose();
        Windows.SwichUIGameStation(GameStation.UI);
        Windows.OpenSortStack(Windows.Get(WinName.MainUI), OpenFlag.CheckRepeat);
        switch (station)
        {
            case OutGameStation.Premium:
                LeaveFor(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Special);
                break;
            case OutGameStation.Levelup:
                LeaveFor(WinName.LevelUpUI, OpenFlag.CheckRepeat);
                break;
            case OutGameStation.GotoShop:
                LeaveFor(WinName.WeaponTypeUI, OpenFlag.CheckRepeat);
                break;
            default:
                ReturnToCampaign();
                break;
        }
        // LeaveFor may already have destroyed the HUD by now, hence the null check.
        Hud?.OnExit(station);
        base.OnExit(station);
    }

    private static void FreezeCharacters() => BattleController.Instance.GetCtrl<BattleAICtrl>()?.FreezeAllAI();

    private static void ShowFailure(BattleTaskInfo? node) =>
        Windows
            .PopupWin(WinName.FailedSettlementUI)
            .OnStartCallBack(window =>
            {
                window.GetEntityBase<FailedSettlementUI>()?.Refresh(node);
                FreezeCharacters();
                // The failure's own reason replaces the objective, whose corner the currency bar takes over the
                // frozen battle; the next attempt's HUD shows the objective again.
                Hud?.HideObjective();
            });

    /// <summary>
    /// Opens the menu window first and destroys the battle's windows once it has finished opening,
    /// so they cover the screen until then.
    /// </summary>
    private static void LeaveFor(WinName window, OpenFlag flag, params object[] args)
    {
        Windows.OpenWin(window, flag, args).OnCompleteCallBack(_ => DestroyBattleWindows());
        // A window without a template never finishes opening.
        if (Windows.Get(window) is not { IsBuilt: true })
            DestroyBattleWindows();
    }

    /// <summary>
    /// Skips windows that are absent, so it may run twice, as it does when ReturnToCampaign leaves
    /// for two windows.
    /// </summary>
    private static void DestroyBattleWindows()
    {
        Windows.Get(WinName.HudUI)?.Destroy();
        Windows.Get(WinName.VictorySettlementUI)?.Destroy();
        Windows.Get(WinName.FailedSettlementUI)?.Destroy();
    }

    private void ReturnToCampaign()
    {
        // Until mission 100104 is complete the player returns to the main window instead of level
        // select.
        if (ResultOffers.IsComplete(MissionThatOpensLevelSelect))
        {
            if (Mission.missionID == AdFreeLevel && ResultOffers.IsComplete(AdFreeLevel))
                BattleController.Instance.isNotPopAds = true;
            LeaveFor(WinName.LevelSelectUI, OpenFlag.Ignore);
        }
        else
            LeaveFor(WinName.MainUI, OpenFlag.CheckRepeat);

        var isFirstClear =
            BattleController.Instance.GetCtrl<BattleValueCtrl>()?.Result is { FirstCompleteMission: true };
        // The mode test applies to both reasons: a first clear in BlackList opens the exhibition
        // on top of the window chosen above, but a first clear in Main does not. A missing Result
        // counts as no first clear.
        if ((isFirstClear || Mission.adsSkip) && Mission.modeType is ModeType.BlackList or ModeType.BossGovern)
        {
            Windows.OpenLoadingWithoutAnim(false);
            LeaveFor(
                WinName.CommandExhibitionUI,
                OpenFlag.CheckRepeat,
                new CommandExhibitionUI.Opening(CommandExhibitionUI.PlayAnimType.Complete, Mission)
            );
        }
        // Cleared whether or not the exhibition opened, so the skip counts for one return. It must
        // follow the test above.
        Mission.adsSkip = false;

        // Taken out of the property before it is invoked, so it cannot run twice, and an action
        // that sets a new exitAction does not have it wiped.
        var followUp = exitAction;
        exitAction = null;
        followUp?.Invoke();
    }

    /// <summary>
    /// Covers both stages of a result: the routine while it still waits, and the failure window
    /// scheduled after the routine has ended.
    /// </summary>
    private void CancelResult()
    {
        resultSequence?.Stop();
        failDisposable?.Dispose();
    }
}
