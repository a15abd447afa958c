/*
 * Runs one meeting as a coroutine: pause, turn to the target, announce and play the gesture, walk
 * back to the post, resume. CanConverse can change during a wait, so it is tested after each one,
 * and once it fails the remaining steps are left out, ContinueBehavior included.
 */
namespace Game.Monster.AI;

/// <summary>A guard who, having turned to someone, steps back to his post without turning round again.</summary>
public class Security(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    private const float PostRadius = 0.2f;

    public override string GetSenderEventName(AIBase target) => "";

    public override IEnumerator DoSendInteractCor(AIBase target)
    {
        if (!CanConverse || !target.aiView.Exists())
            yield break;
        AiCtrl.BehavCtrl.PauseBehavior();
        AiCtrl.MoveCtrl.PauseMove();
        // Taken before he turns or moves, as this is the spot he returns to.
        var post = aiView.Transform.Position;
        var facing = Rotations.Look((target.aiView.Transform.Position - post).Flat());
        while (CanConverse && TurnTowards(facing))
            yield return null;
        if (!CanConverse)
            yield break;

        var gesture = GetSenderEventName(target);
        EventCenter.Dispatch<AIBase, AIBase, AIEventName>(
            ConstKey.Event_AI_Interaction,
            this,
            target,
            Util.ToEnum<AIEventName>(gesture)
        );
        yield return Wait.Seconds(AiCtrl.AnimCtrl.OnInteract(gesture));
        if (!CanConverse)
            yield break;

        // The walk and the wait below share one radius; a walk that stopped farther out would keep
        // the wait going.
        AiCtrl.MoveCtrl.MoveTo(post, PostRadius);
        while (CanConverse && Vector3.Distance(aiView.Transform.Position, post) > PostRadius)
            yield return null;
        if (CanConverse)
            AiCtrl.BehavCtrl.ContinueBehavior();
    }
}
