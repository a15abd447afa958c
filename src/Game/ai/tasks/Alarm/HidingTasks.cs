using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Picks its first hiding place, or where it stands. Always yes.</summary>
public sealed class IfHaveHidePoint : MConditional
{
    public override BehaviourStatus OnUpdate()
    {
        Memory.SetTarget(Record.hidePoints?.FirstOrDefault()?.pos ?? Transform.Position, TargetPointType.Attack);
        return Success;
    }
}

/// <summary>Picks an animal's next hiding place. After the last it starts over, unless it can leave the level.</summary>
public sealed class IfAnimalHaveNextHidePoint : MConditional
{
    private bool CanLeave =>
        Record.retreatPoints is { Count: > 0 } || AIBattle.Story?.CurLevelInfo?.FleePointItems is { Count: > 0 };

    public override void OnStart() => Memory.animalHaveException = true;

    public override BehaviourStatus OnUpdate()
    {
        if (Record.hidePoints is not { Count: > 0 } places || (Memory.hideIndex >= places.Count && CanLeave))
            return Failure;
        if (Memory.hideIndex >= places.Count)
            Memory.hideIndex = 0;
        Memory.SetTarget(places[Memory.hideIndex++].pos, TargetPointType.Flee);
        return Success;
    }
}

/// <summary>Picks the place to call for help from: its first hiding place, or where it stands.</summary>
public sealed class SeekCallHelpPoint : MAction
{
    public override BehaviourStatus OnUpdate()
    {
        GoFor(Record.hidePoints?.FirstOrDefault()?.pos ?? Transform.Position, TargetPointType.Attack);
        return Success;
    }
}

/// <summary>Picks one of the battle's recorded hiding places.</summary>
public sealed class SeekHidePoint : MAction
{
    public bool IsRandom;

    public override void OnStart()
    {
        Memory.TargetPosition =
            LevelPoints.Choose(AIBattle.Registry?.positionInfoRecorder?.hidePositionInfos, Transform.Position, IsRandom)
            ?? LevelPoints.Missing();
        Mind.CurrentState = AIState.Hide;
    }
}

/// <summary>Keeps its head down for a while.</summary>
public sealed class Hide : TimeActionBase
{
    public override void OnStart()
    {
        base.OnStart();
        Clips.OnHide("Default");
        CastTime = Record.crouchTime;
    }
}
