/*
 * Keeps the list of opponents that the battle's phase callbacks act on together. AddAI fills it;
 * the first OnNextEvent sets their behaviour trees going, pause and continue freeze and release
 * them, and restart, result and exit tear them down through RemoveAll. Icon calls pass through to
 * the arena's UI controller and do nothing when there is none.
 */
using Game.Monster.AI;

namespace FrameWork.Battle;

/// <summary>The arena's opponents, in the order they were made. Their trees wait until the match begins.</summary>
public sealed class BattlePVPAIController : IBattleCtrl
{
    public List<AIBase> curAIList { get; } = new(7);

    private static BattlePVPUIController? Windows => BattleController.Instance.GetCtrl<BattlePVPUIController>();

    public void AddAI(AIBase ai) => curAIList.Add(ai);

    public void ShowIcon(AIBase ai, NPCIconType type) => Windows?.ShowIcon(ai, type);

    public void RemoveIcon(AIBase ai) => Windows?.RemoveIcon(ai);

    public void RemoveAllIcon() => Windows?.RemoveAllIcon();

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        // Later events come through here too, so a tree already RUNNING is left alone. An opponent
        // with no AiCtrl, BehavCtrl or BtInfo fails the pattern and is skipped.
        foreach (var ai in curAIList)
            if (ai.AiCtrl?.BehavCtrl is { BtInfo: { CurrentState: not BehaviorState.RUNNING } } trees)
                trees.StartBehavior();
    }

    public override void OnPause()
    {
        foreach (var ai in curAIList)
            ai.FreezePVP();
    }

    public override void OnContinue()
    {
        foreach (var ai in curAIList)
            ai.UnFreeze();
    }

    public override void OnRestart(LevelInfo levelInfo) => RemoveAll();

    public override void OnTaskResult(
        bool result,
        BattleTaskInfo? battleTaskInfo,
        List<GameTaskItem>? successedTasks
    ) => RemoveAll();

    public override void OnExit(OutGameStation station) => RemoveAll();

    private void RemoveAll()
    {
        // Counting down by index tolerates an opponent leaving the list during its own teardown,
        // where a foreach would throw. The final Clear makes a second call, such as exit after a
        // result, find nothing to do.
        for (var i = curAIList.Count - 1; i >= 0; i--)
        {
            var ai = curAIList[i];
            ai.UnloadView();
            ai.Dispose();
        }
        curAIList.Clear();
    }
}
