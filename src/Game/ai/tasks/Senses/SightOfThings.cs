/*
 * Lets an AI notice arrows and sudden danger. IfSeeArrow and IfFellArrow scan the battle's arrows
 * on each update, hand the position of each match to Suspect and set flag, from which the answer
 * is made. IfSeeDanger does not scan: an event callback sets flag, and the update only reports it.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Has it ever seen an arrow stuck in the scenery? Only for the sides listed.</summary>
public sealed class IfSeeArrow : AIHorizonBase
{
    public List<AIType> aiTypes = [];

    public override BehaviourStatus OnUpdate()
    {
        if (
            !aiTypes.Contains(Record.aiType)
            || !ConditionalOwner.canSee
            || AIBattle.PlayerRole?.ContainBuff(BuffID.OpticesCoating) == true
        )
            return Failure;
        foreach (var arrow in AIBattle.Arrows)
        {
            if (
                !arrow.Exists()
                || !arrow.isTarget
                || arrow.isToBody
                || Memory.ArrowExceptionList.Contains(arrow)
                || !IsSeeTarget(View, arrow.ArrowTail)
            )
                continue;
            Suspect(arrow.Transform.Position);
            // The list is what keeps this AI from suspecting the same arrow twice. Clearing
            // canAttention does not do that, as only IfFellArrow tests it.
            Memory.ArrowExceptionList.Add(arrow);
            (arrow.canAttention, flag) = (false, true);
        }
        return Answer(flag);
    }
}

/// <summary>Has an arrow that nobody had noticed ever come down near it?</summary>
public sealed class IfFellArrow : MConditional
{
    public float Radius = 3;

    public override BehaviourStatus OnUpdate()
    {
        if (AIBattle.PlayerRole is null)
            return Failure;
        foreach (var arrow in AIBattle.Arrows)
        {
            // The limit itself is outside: with a Radius of 3, an arrow at 2.9 counts and one at 3
            // does not.
            if (
                !arrow.Exists()
                || !arrow.canAttention
                || Vector3.Distance(arrow.Transform.Position, Transform.Position) >= Radius
            )
                continue;
            Suspect(arrow.Transform.Position);
            (arrow.canAttention, flag) = (false, true);
        }
        return Answer(flag);
    }
}

/// <summary>Did it see the first blast or breakage since this task began?</summary>
public sealed class IfSeeDanger : AIHorizonBase
{
    public override void OnStart() => EventCenter.Register<Vector3>(ConstKey.Event_Create_Danger, OnDanger);

    public override BehaviourStatus OnUpdate() => Answer(flag);

    public override void OnTreeComplete() => StopListening();

    private void StopListening() => EventCenter.Unregister<Vector3>(ConstKey.Event_Create_Danger, OnDanger);

    private void OnDanger(Vector3 point)
    {
        // Unregistering comes before the sight test, so the first event uses up the listening even
        // if its point is out of view.
        StopListening();
        flag |= !ConditionalOwner.destroyed && View.Exists() && IsSeeTarget(View, point);
    }
}
