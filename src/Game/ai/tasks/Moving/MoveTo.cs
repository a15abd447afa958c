using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Goes to the target position.</summary>
public class MoveTo : MoveActionBase
{
    private const float AlreadyThere = 0.5f;

    public bool ignoreMove;
    private bool _isDeferred;

    public override void OnStart()
    {
        _isDeferred = true;
        SetOffWhenFree();
    }

    public override BehaviourStatus OnUpdate()
    {
        SetOffWhenFree();
        if (IsInteracting)
            return Running;
        if (ignoreMove)
            return Success;
        LimpIfWounded();
        if (!Legs.IsMoveEnd())
            return Running;
        Legs.StopMove();
        return Success;
    }

    // Held up by a conversation at its start, it sets off once that is over, rather than wait on a walk never begun.
    private void SetOffWhenFree()
    {
        if (!_isDeferred || IsInteracting)
            return;
        (_isDeferred, ignoreMove) = (false, Vector3.Distance(Transform.Position, Memory.TargetPosition) < AlreadyThere);
        if (!ignoreMove)
            MoveTo(Memory.TargetPosition);
    }
}

/// <summary>Goes towards the noise last heard, stopping as far off as that says.</summary>
public sealed class MoveToSoundException : MoveTo
{
    public float stopDistance;

    public override void OnStart()
    {
        if (Memory.exceptionSound?.soundParameter?.Split('|') is [var distance, _, _, ..])
            stopDistance = Util.ToFloat(distance);
        base.OnStart();
    }

    public override float GetStopDistance() => stopDistance;
}

/// <summary>Walks back to the post that it left.</summary>
public sealed class MoveBack : MoveActionBase
{
    public string? moveAnim;

    public override void OnStart()
    {
        if (!Mind.recordStayPosition)
            return;
        Memory.TargetPT = TargetPointType.Route;
        MoveTo(Mind.LastAiStay);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Mind.recordStayPosition && !Legs.IsMoveEnd())
            return Running;
        Legs.StopMove();
        Mind.recordStayPosition = false;
        return Success;
    }
}

/// <summary>Stops where it is.</summary>
public sealed class StopMove : MAction
{
    public override void OnStart() => Legs.StopMove();
}
