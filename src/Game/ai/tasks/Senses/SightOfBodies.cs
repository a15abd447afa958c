using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Does it see a body? Gunmen think nothing of those that other AIs have made.</summary>
public class IfSeeDeadBody : AIHorizonBase
{
    public bool isKilledByArrow;

    protected virtual Transform Eye => Transform;

    public override BehaviourStatus OnUpdate()
    {
        if (!ConditionalOwner.canSee)
            return Failure;
        foreach (var body in Cast)
        {
            if (!body.isDead || !body.aiView.Exists() || IsExpected(body) || !IsSeeTargetBody(View, Eye, body.aiView))
                continue;
            Suspect(body.aiView.GetChestPoint().Position);
            return Success;
        }
        return Failure;
    }

    private bool IsExpected(AIBase body) =>
        ConditionalOwner is HumanAttacker && (body.killer is AIWeapon || body.killerAI is not null);
}

/// <summary>The same for a bird, which looks where its eye points.</summary>
public sealed class IfEagleSeeDeadBody : IfSeeDeadBody
{
    protected override Transform Eye => View.EyePoint ?? Transform;
}

/// <summary>Has anyone of the node died, in sight or not?</summary>
public sealed class IfAIDead : MConditional
{
    public override BehaviourStatus OnUpdate()
    {
        if (!ConditionalOwner.canSee)
            return Failure;
        foreach (var body in Cast)
        {
            if (!body.isDead || !body.aiView.Exists() || (ConditionalOwner is HumanAttacker && body.killer is AIWeapon))
                continue;
            Suspect(body.aiView.GetChestPoint().Position);
            return Success;
        }
        return Failure;
    }
}
