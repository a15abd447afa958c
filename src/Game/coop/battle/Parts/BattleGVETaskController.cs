/*
 * Listens for hit point changes from a restart until the first value of 0 or less, a battle result
 * or an exit, whichever comes first.
 */
namespace FrameWork.Battle;

/// <summary>Loses the battle, once, when the crystal's hit points reach 0.</summary>
public sealed class BattleGVETaskController : IBattleCtrl
{
    public override void OnRestart(ILevelInfo levelInfo)
    {
        base.OnRestart(levelInfo);
        // Removing the handler first leaves one subscription when a restart follows another with
        // no result between.
        EventCenter.Unregister<float>(ConstKey.Event_GVE_TargetHpChanged, OnTargetHpChanged);
        EventCenter.Register<float>(ConstKey.Event_GVE_TargetHpChanged, OnTargetHpChanged);
    }

    public void OnTargetHpChanged(float value)
    {
        if (value > 0)
            return;
        // Unsubscribes before GameLose, so a further change raised while the loss is handled does
        // not lose again.
        EventCenter.Unregister<float>(ConstKey.Event_GVE_TargetHpChanged, OnTargetHpChanged);
        BattleGVEController.Mode.GameLose();
    }

    public override void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        base.OnTaskResult(result, battleTaskInfo, successedTasks);
        Dispose();
    }

    public override void OnExit(OutGameStation station)
    {
        base.OnExit(station);
        Dispose();
    }

    public void Dispose() => EventCenter.Unregister<float>(ConstKey.Event_GVE_TargetHpChanged, OnTargetHpChanged);
}
