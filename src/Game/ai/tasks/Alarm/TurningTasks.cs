using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Base of the turns on the spot that go by the frame.</summary>
public abstract class TurnActionBase(float degreesPerStep) : MAction
{
    public float rotationEpsilon = 0.1f;
    public float rotationSpeed = degreesPerStep;
    protected Quaternion rotation;

    public override BehaviourStatus OnUpdate()
    {
        if (Rotations.Angle(Transform.Rotation, rotation) < rotationEpsilon)
            return Success;
        Transform.Rotation = Rotations.TurnTowards(Transform.Rotation, rotation, rotationSpeed);
        return Running;
    }
}

/// <summary>Pauses, remembers its post and faces the target position.</summary>
public sealed class TurnToExceptionPoint() : TurnActionBase(5)
{
    public override void OnStart()
    {
        Mind.RememberPost();
        Legs.PauseMove();
        rotation = Facing(Memory.TargetPosition);
    }
}

/// <summary>Faces as it did at its post.</summary>
public sealed class TurnAround() : TurnActionBase(5)
{
    public override void OnStart() => rotation = Mind.LastAiRotation;
}

/// <summary>Stops, remembers its post and whips round to whatever is suspicious, if anything is.</summary>
public sealed class RotateToExceptionPoint() : TurnActionBase(20)
{
    private bool notOwnExceptionPoint;

    public override void OnStart()
    {
        Legs.StopMove();
        Mind.RememberPost();
        notOwnExceptionPoint = Memory.TargetPT != TargetPointType.Exception;
    }

    public override BehaviourStatus OnUpdate()
    {
        if (notOwnExceptionPoint)
            return Success;
        rotation = Facing(Memory.TargetPosition);
        return base.OnUpdate();
    }
}
