using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Examines the spot, without a change of state.</summary>
public class SerchException : MAction
{
    private float startTime,
        runTime;

    public override void OnStart()
    {
        Legs.PauseMove();
        Clips.OnCheck("Default");
        (startTime, runTime) = (Time.Elapsed, Record.checkTime);
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(Time.Elapsed - startTime > runTime);
}

/// <summary>Examines the spot.</summary>
public sealed class Check : SerchException
{
    public override void OnStart()
    {
        base.OnStart();
        ActionOwner.ChangeStation(Mind.CurrentState = AIState.Check);
    }
}

/// <summary>Gives up the search; its post becomes the target position.</summary>
public sealed class CancleCheck : MAction
{
    private float startTime,
        lenth;

    public override void OnStart()
    {
        Clips.OnCancelCheck("Default");
        (startTime, lenth) = (Time.Elapsed, Clips.GetCurrentAnimLength());
        ActionOwner.ChangeStation(Mind.CurrentState = AIState.CancleCheck);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Time.Elapsed - startTime <= lenth)
            return Running;
        Memory.TargetPosition = Mind.LastAiStay;
        return Success;
    }
}

/// <summary>Succeeds if it was in this state when it noticed something.</summary>
public sealed class GetLastAIState : MAction
{
    public AIState aiState;

    public override BehaviourStatus OnUpdate() => Mind.BeforeFoundExceptionState == aiState ? Success : Failure;
}
