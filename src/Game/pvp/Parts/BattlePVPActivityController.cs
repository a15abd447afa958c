/*
 * Picks at most one activity in BattlePrepare and carries it through the match. It is registered
 * and paused at once, resumed by OnNextEvent when play moves on, and disposed on exit. With no
 * activity chosen, the later callbacks do nothing.
 */
namespace FrameWork.Battle;

/// <summary>The challenge activity that a match counts for, when the player has one running.</summary>
public sealed class BattlePVPActivityController : IBattleCtrl
{
    public ActivityBase? currrentActivity { get; private set; }

    public override void BattlePrepare()
    {
        currrentActivity = Choose();
        if (currrentActivity is not { } activity)
            return;
        activity.RegistEvent();
        activity.Pause();
        activity.OnPrepareBattle();
    }

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo) => currrentActivity?.Resume();

    public override void OnExit(OutGameStation station) => currrentActivity?.Dispose();

    private static ActivityBase? Choose()
    {
        // A locked feature returns before the activity system is asked at all.
        if (!Player.player.NewPVPActivityUnlock)
        {
            GameDebug.Log("活动未解锁");
            return null;
        }
        var running = PVPActivitySystem.Instance.GetRuningActivity();
        // Only the first running entry counts: with two running, the second is ignored. A null or
        // empty list, or a type outside these four, gives null, and BattlePrepare then registers
        // nothing.
        ActivityBase? activity = running is not { Count: > 0 }
            ? null
            : running[0].GetEnumType() switch
            {
                PVPActivityEnum.PVPActivityFirst => new HeadShotActivity(running[0]),
                PVPActivityEnum.PVPActivitySecond => new KillActivity(running[0]),
                PVPActivityEnum.PVPActivityThird => new HitActivity(running[0]),
                PVPActivityEnum.PVPActivityFourth => new AliveActivity(running[0]),
                _ => null,
            };
        if (activity is null)
            GameDebug.Log("活动空");
        return activity;
    }
}
