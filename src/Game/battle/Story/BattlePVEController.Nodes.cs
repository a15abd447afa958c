using Game.Monster.AI;
using GameTask;

namespace FrameWork.Battle;

// The start steps of each node, the last shot and the result.
public sealed partial class BattlePVEController
{
    private const string ShopGiftKey = "GotoSHopGift";
    private const int ShopGiftLevel = 100106;

    // CameraMove has no step: a level that asks for it goes on without.
    private static readonly NodeQueue[] StepOrder =
    [
        NodeQueue.InitNPC,
        NodeQueue.PlayCG,
        NodeQueue.InitPlayer,
        NodeQueue.PlayQTE,
        NodeQueue.PlayEnterAnim,
        NodeQueue.OpenTaskUI,
        NodeQueue.TakeWeapon,
        NodeQueue.PlayerMove,
        NodeQueue.OpenHUDUI,
        NodeQueue.InitNpcDelay,
    ];

    private Routine? resultSequence;

    /// <summary>Starts a node; <paramref name="lastNodeInfo"/> is null for the first.</summary>
    public void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo curNodeInfo)
    {
        StopStartSteps();
        TellParts(part => part.OnNextEvent(lastNodeInfo, curNodeInfo));
        if (lastNodeInfo != null)
            CurNodeIndex++;
        // The ended node's mark must not outlive it: the next node's last shot is looked for, and losing focus pauses.
        IsPVEEnd = false;
        GameDebug.Log("OnNextEvent");
        actionQueueRoutine = GamePlay.Instance.StartRoutine(RunningStartSteps());
        CurNodeInfo = curNodeInfo;
    }

    public void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        battleEnd = true;
        ForgetAttackers();
        DisposeBattleProcessAndRoutine();
        ChapterController.Instance.StartMonsterIntrusion();
        if (result)
        {
            MissionRules.OnWon();
            OnWinResult(battleTaskInfo, successedTasks);
            Schedule.After(1, CountFinishedBattle);
            GuildSystem.Instance.PlayerUpdate();
        }
        else
            OnFailResult(battleTaskInfo, successedTasks);

        EventCenter.Dispatch(ConstKey.Event_BattleResult, result, LevelId);
        if (isResetWeapon)
            Weapons.ResetWeapon();
        OfferShopGiftOnce();
    }

    public override bool JudegeLastArrow(BulletInfo[] infos)
    {
        if (
            FinalObjectives is not { } node
            || node.TaskFaildList.Exists(task => task.JudgeLose(infos))
            || !node.TaskSuccessList.Exists(task => task.JudgeLastArrow(infos))
        )
            return false;
        BeginLastShot();
        return true;
    }

    public override LastArrow? GetLastArrow()
    {
        if (
            FinalObjectives?.TaskSuccessList.Select(task => task.GetLastArrow()).FirstOrDefault(CanBeFilmed)
            is not { } shot
        )
            return null;
        BeginLastShot();
        PlayerRole?.ShowSelf(false);
        return shot;
    }

    /// <summary>The running node's objectives, if it is one that ends with the last-shot camera.</summary>
    private BattleTaskInfo? FinalObjectives =>
        TaskCtrl != null && CurNodeInfo is { nodeType: NodeType.End } ? TaskCtrl.CurBattleTaskInfo : null;

    // A driver is hidden by the vehicle, unless it is a motorbike.
    private static bool CanBeFilmed(LastArrow? shot) =>
        shot?.ai is { } ai && ai.HaveLastArrow() && (!ai.isDriver || ai.vehicle is IndiaMoto);

    private void BeginLastShot()
    {
        IsLastArrow = true;
        GetCtrl<BattleAICtrl>()?.FreezeAllAIOnLastArrow();
    }

    /// <summary>
    /// Whether a filmed shot has played out without ending the battle: the objectives judged it the last from the aim,
    /// and its target lived, or it struck nothing.
    /// </summary>
    public bool IsLastShotSpent => IsLastArrow && !IsResult && !IsPVEEnd && !battleEnd;

    /// <summary>
    /// Gives the fight back after a filmed shot that did not end it: its predictions are dropped, so that the next
    /// shot is judged afresh, and the player is shown again.
    /// </summary>
    public void EndLastShot(AIBase? target)
    {
        IsLastArrow = false;
        if (target is { isDead: false })
            target.preHP = target.hp;
        foreach (var task in FinalObjectives?.TaskSuccessList ?? [])
            task.lastArrows.Clear();
        GetCtrl<BattleAICtrl>()?.UnFreezeAllAIOnLastArrow();
        PlayerRole?.ShowSelf(true);
    }

    private IEnumerator RunningStartSteps()
    {
        npcIgnoreAlert = globalNpcAlert = isAfterPlayerFire = isAfterEnumFire = false;
        if (CurNodeIndex >= CurLevelInfo.nodeInfos.Count)
            yield break;

        var node = GetCurNodeInfo();
        InitGlobalNpc.Dispose();
        IsHudDue = node.playerInfo.nodeQueue.HasFlag(NodeQueue.OpenHUDUI);
        foreach (var kind in StepOrder)
        {
            if (kind == NodeQueue.InitPlayer)
                InitGlobalNpc.Create(CurLevelInfo);
            if (!node.playerInfo.nodeQueue.HasFlag(kind))
                continue;

            // A pause holds the start where it is, so that nothing opens the HUD behind the pause window.
            if (IsPausedByPlayer)
                yield return Wait.While(() => IsPausedByPlayer);
            GameDebug.LogError("queues:" + kind);
            var step = (BattleProcess)StartSteps.Create(MissionRules.EntryStep(kind));
            (currentBattleProcess, runningStep) = (step, kind);
            if (kind == NodeQueue.OpenHUDUI)
                IsHudDue = false;
            step.Run(node);
            yield return Wait.Until(() => step.IsDone);
            yield return null;
            currentBattleProcess = null;
            step.Dispose();
        }
    }

    private void StopStartSteps()
    {
        IsHudDue = false;
        DisposeBattleProcessAndRoutine();
        var step = currentBattleProcess;
        currentBattleProcess = null;
        step?.OnBattleExit();
        step?.Dispose();
    }

    private void OnWinResult(BattleTaskInfo? info, List<GameTaskItem>? successedTasks)
    {
        TellParts(part =>
        {
            if (part is not (BattleValueCtrl or BattleUIController))
                part.OnTaskResult(true, info, successedTasks);
        });
        resultSequence = GamePlay.Instance.StartRoutine(Winning(info, successedTasks));
    }

    private IEnumerator Winning(BattleTaskInfo? info, List<GameTaskItem>? successedTasks)
    {
        var afterCutScene = TaskCtrl is { endPlayCG: true };
        if (!afterCutScene)
            yield return Wait.RealSeconds(1);
        AudioManager.Instance.PlayUi("guanqshengli");
        if (!afterCutScene)
            yield return Wait.RealSeconds(0.5f);
        yield return null;

        GameDebug.Log("冻结布娃娃");
        GetCtrl<BattleValueCtrl>()?.OnTaskResult(true, info, successedTasks);
        yield return null;
        yield return null;
        GetCtrl<BattleUIController>()?.OnTaskResult(true, info, successedTasks);

        yield return Wait.RealSeconds(4);
        GetCtrl<BattleTimerCtrl>()?.FreezeEnvironment(0, BattleTimerCtrl.LockOrder);
        GetCtrl<BattleAICtrl>()?.FreezeAllAIPuppet();
    }

    private void OnFailResult(BattleTaskInfo? info, List<GameTaskItem>? successedTasks)
    {
        if (Windows.View<UIHud>(WinName.HudUI) is { } hud)
        {
            hud.breakableTipIconController.RemoveAll();
            hud.npcIconController.RemoveAllIcon();
        }
        TellParts(part => part.OnTaskResult(false, info, successedTasks));
        resultSequence = GamePlay.Instance.StartRoutine(Losing());
    }

    private IEnumerator Losing()
    {
        yield return Wait.RealSeconds(3);
        AudioManager.Instance.StopChannel(EAudioChannel.Effect);
        GetCtrl<BattleTimerCtrl>()?.FreezeEnvironment(0, BattleTimerCtrl.LockOrder);
    }

    private static void CountFinishedBattle() =>
        Player.player.SetThisDayFinishNum(Player.player.PVECompleteInfo, "PVECompleteInfo");

    private void OfferShopGiftOnce()
    {
        if (LevelId != ShopGiftLevel || LocalFileMgr.GetInt(ShopGiftKey, 0) != 0)
            return;
        GameDebug.Log("前往商城");
        LocalFileMgr.SetInt(ShopGiftKey, 1);
        Battle.isLevelMainPop = true;
        PopWinCtrl.Instance.PushPopWin(WinName.LevelMainSelectUI, WinName.GoToShopGiftPop);
    }
}
