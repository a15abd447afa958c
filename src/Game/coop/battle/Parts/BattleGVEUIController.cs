namespace FrameWork.Battle;

/// <summary>Hands every battle result to the balancing harness while it runs.</summary>
public sealed class BattleGVEUIController : IBattleCtrl
{
    public override void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        if (GVETest.Instance.isOnTest)
            GVETest.Instance.OnResult(result);
    }
}
