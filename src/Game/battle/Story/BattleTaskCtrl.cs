/*
 * Builds the live objectives of a level's nodes, then runs one routine that plays those nodes in
 * order and reports the outcome to the story controller. Init must come before Begain, because the
 * routine walks the list that Init fills. The routine starts a node, sleeps until its polling sets
 * IsEnd, then either loses, moves on or enters the winning steps. Both outcomes pass through
 * OnTaskResult and then GameEnd, which shuts down the objectives of all nodes. Dispose can cut
 * this short at any step, so a restart builds a new instance.
 */
using GameTask;

namespace FrameWork.Battle;

/// <summary>Walks a level's nodes: a failed node loses the battle, a won node starts the next, and the last wins it.</summary>
public class BattleTaskCtrl : IBattleCtrl
{
    private const string EndSceneFolder = "Chapter1/AnimatorPrefab/";

    private const float LastShotTime = 4;

    private Routine? runner;
    private bool isDisposed;

    public List<BattleTaskInfo> battleTaskInfos { get; private set; } = [];
    public BattleTaskInfo CurBattleTaskInfo { get; private set; } = null!;

    /// <summary>The side goals that were met and, after a win, the completion itself.</summary>
    public List<GameTaskItem> SuccessedTasks { get; private set; } = [];
    public List<GameTaskItem> BranchTasks { get; private set; } = [];
    public bool IsGameResult { get; set; }
    public bool endPlayCG { get; private set; }
    public string? CurNodeTitle => CurBattleTaskInfo.nodeInfo.nodeTitle;

    private static BattlePVEController Story => BattlePVEController.Mode;
    private static string EndSceneSeenKey => "EndCGPlayOnce" + Story.Mission.missionID;

    /// <summary>Makes the objectives of every node, which hear events from now on.</summary>
    public BattleTaskCtrl Init(LevelInfo levelInfo)
    {
        battleTaskInfos = [];
        SuccessedTasks = [];
        EventCenter.Register(ConstKey.StartTask, OnStartTask);
        foreach (var node in levelInfo.nodeInfos)
        {
            // The node is linked to its predecessor before it joins the list, so global objectives
            // travel down the chain: those of node 0 reach node 1, and node 2 receives them from
            // node 1.
            var info = new BattleTaskInfo(node);
            if (battleTaskInfos is [.., var previous])
                info.TransmitGlobalTask(previous);
            battleTaskInfos.Add(info);
        }
        BranchTasks = battleTaskInfos is [var first, ..] ? first.TaskBranchList : [];
        return this;
    }

    public void Begain() => runner = GamePlay.Instance.StartRoutine(RunningNodes());

    public void OnStartTask() => ResetTask();

    public void ResetTask() => CurBattleTaskInfo.ResetTask();

    public void AddSuccessedTask(GameTaskItem item) => SuccessedTasks.Add(item);

    /// <summary>
    /// Compares only the first id of a kill objective; further ids in the same objective are not
    /// matched.
    /// </summary>
    public bool IsBranchTarget(int uid) =>
        BranchTasks.Exists(task => task is KillSpecialNpc { ids: [var first, ..] } && Util.ToInt(first) == uid);

    public void EndGame()
    {
        // An end scene can complete after Dispose, and its callback must not report a win for an
        // attempt that is already gone.
        if (isDisposed)
            return;
        // The result goes out before GameEnd, while the objectives are not yet disposed.
        Story.OnTaskResult(true, CurBattleTaskInfo, SuccessedTasks);
        GameEnd();
    }

    public void GameEnd()
    {
        (Player.player.role?.weapon as CompositeBow)?.GameEndBreathing();
        EndObjectives();
    }

    public virtual void Dispose()
    {
        isDisposed = true;
        EventCenter.Unregister(ConstKey.StartTask, OnStartTask);
        runner?.Stop();
        EndObjectives();
    }

    private void EndObjectives() => battleTaskInfos.ForEach(info => info.End());

    private IEnumerator RunningNodes()
    {
        for (var index = 0; index < battleTaskInfos.Count; index++)
        {
            var node = CurBattleTaskInfo = battleTaskInfos[index];
            node.Begain();
            // IsEnd is set by the node's own per-frame polling, so this wait relies on Begain
            // having subscribed it.
            yield return Wait.Until(() => node.IsEnd);
            Story.IsPVEEnd = true;
            if (node.IsFail)
            {
                Lose();
                yield break;
            }

            PayStatistics.UpdateWinTotal(Story.Mission.missionID);
            UIController.Instance.CloseWin(WinName.HudUI);
            if (index == battleTaskInfos.Count - 1)
            {
                yield return Winning(node.nodeInfo.playerInfo);
                yield break;
            }

            yield return EndDelay(node.nodeInfo.playerInfo);
            // Only a role whose canNextNode is false holds the battle here; a missing role lets it
            // go on.
            yield return Wait.Until(() => Player.player.role is not { canNextNode: false });
            // The old node stops polling before the next one begins, otherwise both would judge
            // the shared global objectives.
            node.OnNodeEnd();
            Story.OnNextEvent(node.nodeInfo, battleTaskInfos[index + 1].nodeInfo);
        }
    }

    private static IEnumerator EndDelay(PlayerInfo player)
    {
        if (player.EndDelay > 0)
            yield return Wait.RealSeconds((float)player.EndDelay);
    }

    private void Lose()
    {
        PayStatistics.UpdateLoseTotal(Story.Mission.missionID);
        IsGameResult = Story.IsResult = true;
        Story.OnTaskResult(false, CurBattleTaskInfo, null);
        GameEnd();
    }

    private IEnumerator Winning(PlayerInfo player)
    {
        IsGameResult = Story.IsResult = true;
        yield return Wait.RealSeconds(0.3f);
        // Objectives marked IsResultRun are run by polling but never settled there, so they are
        // judged here, once the win is certain.
        foreach (var task in BranchTasks.Where(task => task.IsResultRun))
        {
            task.OnBattleResult?.Invoke();
            if (task.IsSuccess())
                SuccessedTasks.Add(task);
        }
        // The completion counts as an entry of its own: two side goals met give a list of three.
        SuccessedTasks.Add(new LevelComplete());
        endPlayCG = false;
        yield return EndDelay(player);

        // The seen flag is stored per mission and reads 0 until a play-once scene has finished, so
        // the first win shows the scene and later wins skip straight to the result.
        if (
            string.IsNullOrEmpty(player.EndCGName)
            || (player.endCGPlayOnce && LocalFileMgr.GetInt(EndSceneSeenKey, 0) > 0)
        )
        {
            EndGame();
            yield break;
        }
        endPlayCG = true;
        Story.GetCtrl<BattleTimerCtrl>()?.Reset();
        UIController.Instance.CloseWin(WinName.HudUI);
        if (Story.IsLastArrow)
            yield return Wait.RealSeconds(LastShotTime);
        PlayEndScene(player.EndCGName, player.endCGPlayOnce);
    }

    private void PlayEndScene(string name, bool playOnce)
    {
        // Without a scene no completion callback would come, so the battle is ended directly.
        if (CutScenes.Create(EndSceneFolder + name, name) is not { } scene)
        {
            EndGame();
            return;
        }
        if (Player.player.role is { } role)
        {
            // The view direction is read before the role is switched off, so the scene faces where
            // the player was looking.
            var heading = role.camera.environCamera.camera.Transform.Forward.Flat();
            // The role already stands at eye height above the level's point, so the scene starts where it is.
            scene.Transform.SetPositionAndRotation(role.Transform.Position, Rotations.Look(heading));
            role.Owner.SetActive(false);
            role.ShowSelf(false);
        }
        scene.OnComplete(() =>
        {
            if (playOnce)
                LocalFileMgr.SetInt(EndSceneSeenKey, 1);
            EndGame();
        });
        scene.Play();
        Story.GetCtrl<BattlePropsCtrl>()?.dropProps.Add(scene.Owner);
    }
}
