using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Is it in one of these states?</summary>
public sealed class IfAISpecialState : MConditional
{
    public AIState[] states = [];

    public override BehaviourStatus OnUpdate() => Answer(states.Contains(ConditionalOwner.state));
}

/// <summary>Has it been hit in the head?</summary>
public sealed class IfHeadShot : MConditional
{
    public override BehaviourStatus OnUpdate() => Answer(ConditionalOwner.BeHeadShot);
}

/// <summary>Was it summoned?</summary>
public sealed class IfIsBeSummon : MConditional
{
    public override BehaviourStatus OnUpdate() => Answer(Record.isBeSummoner);
}

/// <summary>Is it a target of the mission?</summary>
public sealed class IfIsKeyAI : MConditional
{
    public override BehaviourStatus OnUpdate() => Answer(Record.isKey);
}

/// <summary>Is it dead?</summary>
public sealed class IfSelfDie : MConditional
{
    public override BehaviourStatus OnUpdate() => Answer(ConditionalOwner.isDead);
}

/// <summary>Has it a clip to hide in?</summary>
public sealed class IfHaveHideAim : MConditional
{
    public override BehaviourStatus OnUpdate() => Answer(Record.hideAnim?.Anim is not (null or "" or "None"));
}

/// <summary>Has this animal taken fright before?</summary>
public sealed class IfAnimalHaveException : MConditional
{
    public override BehaviourStatus OnUpdate() => Answer(Memory.animalHaveException);
}

/// <summary>Is its target position one to flee to?</summary>
public sealed class IfHaveFleePoint : MConditional
{
    public override BehaviourStatus OnUpdate() => Answer(Memory.TargetPT == TargetPointType.Flee);
}

/// <summary>Did it know of a body when this task began?</summary>
public sealed class IfSeeDeadBodyException : MConditional
{
    public override void OnStart() => flag = Memory.IsSeeDeadBodyException;

    public override BehaviourStatus OnUpdate() => Answer(flag);
}

/// <summary>Are all whom this summoner called dead?</summary>
public sealed class IfBeSummonerisEmpty : MConditional
{
    private AISummonerBase? summoner;

    public override void OnStart() => summoner = Summon.AsSummoner(ConditionalOwner);

    public override BehaviourStatus OnUpdate() => Answer(summoner is { beSummonerisEmpty: true });
}
