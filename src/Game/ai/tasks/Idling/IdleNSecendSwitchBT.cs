/*
 * After the idle start it reads the seconds and the next tree's name, then listens for the
 * task-start event. Updates add up time only once the battle has started; when the count is full
 * they set the state that goes with the next tree and switch to it. The started flag is not
 * cleared, so a later run of the same task counts from its first update.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Idles until some seconds into the battle, then takes another tree. The tree parameters are "seconds|tree".</summary>
public sealed class IdleNSecendSwitchBT : Idle
{
    private float stayTime,
        currentStayTime;
    private BehaviorName behaviorName;
    private bool startTask;

    /// <summary>
    /// Derived from the tree to come: Model_Flee gives Warning, Model_Attacker_Attack gives Attack,
    /// and a tree not listed here gives Idle.
    /// </summary>
    private AIState NextState =>
        behaviorName switch
        {
            BehaviorName.Model_Attacker_FoundException or BehaviorName.Model_Light_FoundException => AIState.Alert,
            BehaviorName.Model_Attacker_FoundDanger
            or BehaviorName.Model_Severely_FoundException
            or BehaviorName.Model_Threatened
            or BehaviorName.Model_FoundDanger
            or BehaviorName.Model_Flee => AIState.Warning,
            BehaviorName.Model_Attacker_Attack
            or BehaviorName.Model_Attacker_Melee_Attack
            or BehaviorName.Model_Attacker_Attack1 => AIState.Attack,
            _ => AIState.Idle,
        };

    public override void OnStart()
    {
        base.OnStart();
        (stayTime, currentStayTime) = (Util.ToFloat(TreeParameter(0)), 0);
        behaviorName = Util.ToEnum<BehaviorName>(TreeParameter(1));
        // One that starts after the objective window has closed has missed the signal, and would idle for good.
        startTask |= AIBattle.HasTaskStarted;
        EventCenter.Register(ConstKey.StartTask, OnTaskStart);
    }

    public override BehaviourStatus OnUpdate()
    {
        // The flag is tested first, so no time is added before the start. With 5 seconds, the
        // switch comes on the first update whose total reaches 5.
        if (!startTask || (currentStayTime += Time.Delta) < stayTime)
            return Running;
        ActionOwner.ChangeStation(NextState);
        Mind.SwitchBT(behaviorName);
        return Success;
    }

    public override void OnEnd() => EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);

    private void OnTaskStart() => startTask = true;
}
