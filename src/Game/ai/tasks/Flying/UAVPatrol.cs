/*
 * The patrol begins on the task-start event, or at once if that has already been. From then on a
 * routine flies the points in a loop while the update counts the time. Two things lead to the
 * attack tree: the timer running out, and a hurt event for this drone. The routine and its current
 * tween are both kept in reach, so that the end of the task can stop them.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>
/// Flies a drone round its points until it is hit or its time is up. The tree parameters are its speed and the seconds
/// until it attacks (0 for never).
/// </summary>
public sealed class UAVPatrol : MAction
{
    private const float StayTime = 1;

    private int index;
    private bool isTaskStart;
    private float waitSecondToAttack,
        currentTimer;
    private Routine? moveCoroutine;

    public override void OnStart()
    {
        waitSecondToAttack = Record.BTParam(1);
        EventCenter.Register<IHitObject?, AIBase>(ConstKey.Event_AiHurt, OnHurt);
        // A drone that comes on after the battle has begun would otherwise wait for a start that has been.
        if (AIBattle.HasTaskStarted)
            OnTaskStart();
        else
            EventCenter.Register(ConstKey.StartTask, OnTaskStart);
    }

    public override BehaviourStatus OnUpdate()
    {
        // Time spent waiting for the start is not counted towards the attack.
        if (!isTaskStart)
            return Running;
        currentTimer += Time.Delta;
        if (waitSecondToAttack <= 0 || currentTimer < waitSecondToAttack)
            return Running;
        GameDebug.Log("时间到了，开始攻击！");
        Mind.SwitchBT(BehaviorName.Model_UAV_Attack);
        return Success;
    }

    public override void OnPause(bool paused) => Steering.Hold(ActionOwner.moveTweener, paused);

    public override void OnEnd()
    {
        moveCoroutine?.Stop();
        ActionOwner.moveTweener?.Kill();
        FlightSounds.StopRotors();
        // Needed for a task that ends before the start event comes; otherwise OnTaskStart has
        // already dropped it.
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        EventCenter.Unregister<IHitObject?, AIBase>(ConstKey.Event_AiHurt, OnHurt);
    }

    private void OnTaskStart()
    {
        // Dropped on the first signal, so that a second one can't launch another routine beside
        // this one.
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        (currentTimer, isTaskStart) = (0, true);
        moveCoroutine = ActionOwner.StartRoutine(Patrol(Steering.Positions(Record.patrolPoints)));
    }

    private void OnHurt(IHitObject? hitObject, AIBase ai)
    {
        // The event names the AI that was hurt, and another's wound must not send this drone to
        // attack.
        if (ai != ActionOwner)
            return;
        GameDebug.LogError("无人机受伤了 切换到攻击行为");
        Mind?.SwitchBT(BehaviorName.Model_UAV_Attack);
    }

    private IEnumerator Patrol(Vector3[] points)
    {
        // The index moves on only after a completed leg: with 3 points it runs 0, 1, 2, 0. The
        // length is tested first, so an empty route ends the loop before the modulo could divide
        // by zero. A dead player ends it too, but a missing one does not.
        for (; points.Length > 0 && AIBattle.PlayerRole is not { isDead: true }; index = (index + 1) % points.Length)
        {
            yield return Wait.Seconds(StayTime);
            yield return Steering.TurnLevel(Transform, points[index]);
            FlightSounds.PlayRotors(AudioName.UAV_flight);
            var leg = ActionOwner.moveTweener = Steering.Straight(
                Transform,
                points[index],
                Record.BTParam(0, Record.walkSpeed)
            );
            yield return leg;
            // A leg that was cut short ends the patrol here, rather than sending the drone on to
            // the next point.
            if (!leg.IsComplete)
                yield break;
        }
    }
}
