namespace FrameWork.Battle.Hunt;

/// <summary>
/// A duel's value part. A duel books no kill bonus: its stake and prize are settled by its final panel, so the duel
/// does not add this part, and it does no more than any part.
/// </summary>
public sealed class BattleHuntValueCtrl : IBattleCtrl
{
    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo) =>
        base.OnNextEvent(lastNodeInfo, nodeInfo);

    public override void OnTaskResult(
        bool result,
        BattleTaskInfo? battleTaskInfo,
        List<GameTaskItem>? successedTasks
    ) => base.OnTaskResult(result, battleTaskInfo, successedTasks);

    public override void OnExit(OutGameStation station) => base.OnExit(station);
}
