using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Is an enemy firing? A gunman heeds only one who has been warned.</summary>
public sealed class IfSomeBodyFire : MConditional
{
    public override BehaviourStatus OnUpdate()
    {
        if (ConditionalOwner.ignoreOtherFire)
            return Failure;
        foreach (var other in Cast)
            if (
                other is { AiInfo.aiType: AIType.Enemy, isDead: false, AiCtrl: not null, state: AIState.Attack }
                && (ConditionalOwner is not HumanAttacker || other.aICurrentState == AICurrentState.Warning)
            )
                return Success;
        return Failure;
    }
}

/// <summary>Is an enemy setting off a charge?</summary>
public sealed class IfSomethingBomb : MConditional
{
    public override BehaviourStatus OnUpdate() =>
        Answer(
            Cast.Exists(static other =>
                other
                    is {
                        AiInfo.aiType: AIType.Enemy,
                        AiCtrl.BehavCtrl.CurrentState: AIState.Detonate or AIState.DetonateSelf
                    }
            )
        );
}

/// <summary>Was the noise last heard at least this loud?</summary>
public sealed class IfExceptionSoundValue : MConditional
{
    public int value;

    public override BehaviourStatus OnUpdate() => Answer(Memory.exceptionSound?.soundLevel >= value);
}

/// <summary>Is it at least this alarmed?</summary>
public sealed class IfExceptionValue : MConditional
{
    public int value;

    public override BehaviourStatus OnUpdate() => Answer(Memory.exceptionValue >= value);
}

/// <summary>Has its fighting controller noticed something? It then remembers what it was doing.</summary>
public sealed class IfFoundException : MConditional
{
    public override BehaviourStatus OnUpdate()
    {
        flag = AiCtrl.FightingCtrl is { foundException: true };
        if (flag)
            AiCtrl.BehavCtrl.BeforeFoundExceptionState = AiCtrl.BehavCtrl.CurrentState;
        return Answer(flag);
    }
}

/// <summary>Has a neighbour warned it?</summary>
public sealed class IfRoundAIWarning : MConditional
{
    public override BehaviourStatus OnUpdate() => Answer(Memory.haveSeeWarning);
}

/// <summary>Has anyone ordered a fight since this task began?</summary>
public sealed class IfReciveAttackOrder : MConditional
{
    private bool fight;

    public override void OnStart()
    {
        if (ConditionalOwner.reciveAttackOrder)
            EventCenter.Register<AIBase?>(ConstKey.Event_AI_Fight, OnOrder);
    }

    public override BehaviourStatus OnUpdate() => Answer(fight);

    public override void OnTreeComplete() => EventCenter.Unregister<AIBase?>(ConstKey.Event_AI_Fight, OnOrder);

    private void OnOrder(AIBase? sender) => fight = true;
}

/// <summary>Has it been hurt since this task began?</summary>
public sealed class IfBeHurt : MConditional
{
    private bool underAttack;

    public override void OnStart() => EventCenter.Register<IHitObject?, AIBase>(ConstKey.Event_AiHurt, OnHurt);

    public override BehaviourStatus OnUpdate() => Answer(underAttack);

    public override void OnTreeComplete() => EventCenter.Unregister<IHitObject?, AIBase>(ConstKey.Event_AiHurt, OnHurt);

    private void OnHurt(IHitObject? part, AIBase victim) => underAttack |= victim == ConditionalOwner;
}
