using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Has it ever seen a kind of AI, or does it see the player now?</summary>
public sealed class IfSeeSomeBody : AIHorizonBase
{
    public AISubType aiSubType;
    public bool SeePlayer;
    private Predicate<AIBase>? _isOfKind;

    public override BehaviourStatus OnUpdate()
    {
        if (flag || (SeePlayer && SeesPlayer()))
            return Success;
        if (AIBattle.Registry?.GetAiList(_isOfKind ??= IsOfKind) is not { } others)
            return Failure;
        foreach (var other in others)
            flag = flag || (other.aiView.Exists() && IsSeeTargetBody(View, other.aiView));
        ListPool<AIBase>.Release(others);
        return Answer(flag);
    }

    private bool IsOfKind(AIBase other) => other.AiInfo.subType == aiSubType;
}

/// <summary>Has it ever seen anyone of these sides, dead or alive?</summary>
public sealed class IfSeeSpecialTarget : AIHorizonBase
{
    public AIType[] ais = [];

    public override BehaviourStatus OnUpdate()
    {
        flag = flag || (ais.Contains(AIType.Player) && SeesPlayer());
        foreach (var other in Cast)
            flag = flag || (ais.Contains(other.AiInfo.aiType) && Sees(other));
        return Answer(flag);
    }
}

/// <summary>Does it see an enemy who is in one of these states?</summary>
public sealed class IfSeeAISpecialState : AIHorizonBase
{
    public AIState[] states = [];

    public override BehaviourStatus OnUpdate()
    {
        if (!ConditionalOwner.canSee)
            return Failure;
        foreach (var other in Cast)
            if (other.AiInfo.aiType == AIType.Enemy && states.Contains(other.state) && Sees(other))
                return Success;
        return Failure;
    }
}
