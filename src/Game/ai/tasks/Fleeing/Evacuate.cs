/*
 * Gets an AI out of the battle. Evacuate picks the nearest recorded exit, walks there and hides
 * the AI on arrival, publishing its progress through the mind's state; EvacuateSuccess instead
 * changes the station and can remove the AI after a delay.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree.DemoTwo;

/// <summary>Runs to the nearest of the battle's recorded ways out, and vanishes there.</summary>
public sealed class Evacuate : MoveActionBase
{
    public override void OnStart()
    {
        Play(AIAnimType.Move, Record.fleeAnim?.animType.ToString());
        if (
            LevelPoints.Choose(
                AIBattle.Registry?.positionInfoRecorder?.evacuatePositionInfos,
                Transform.Position,
                atRandom: false
            )
            is not { } exit
        )
        {
            LevelPoints.Missing();
            return;
        }
        Mind.CurrentState = AIState.Evacuate;
        MoveTo(exit);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (!Legs.IsMoveEnd())
            return Running;
        Legs.StopMove();
        // One that died on the way still ends the task, but it is neither marked as escaped nor
        // hidden, so its body stays in view.
        if (!ActionOwner.isDead)
        {
            Mind.CurrentState = AIState.EvacuateSuccess;
            View.Owner.SetActive(false);
        }
        return Success;
    }
}

/// <summary>It has got away.</summary>
public sealed class EvacuateSuccess : MAction
{
    public float delay = 3;
    public bool dispear = true;

    public override void OnStart()
    {
        ActionOwner.ChangeStation(AIState.EvacuateSuccess);
        if (dispear)
            ActionOwner.DisappearDelay(delay);
    }
}
