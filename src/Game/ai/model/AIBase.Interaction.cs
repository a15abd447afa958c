/*
 * Plays a greeting as coroutines, one for the sender and one for the responder, which share
 * Converse. That pauses the behaviour tree and movement, turns the body, runs a gesture, turns
 * back and resumes both. The sender's gesture dispatches Event_AI_Interaction once it has finished
 * turning.
 */
namespace FrameWork;

// Greeting another AI: both turn, make their gestures and turn back.
public partial class AIBase
{
    private const float TurnPerFrame = 15;
    private const float TurnTolerance = 0.2f;

    /// <summary>An AI that it would greet now; asked every frame.</summary>
    public virtual AIBase? IsSeeSpecialAI() => null;

    public virtual string GetSenderEventName(AIBase target) => nameof(AIEventName.AIEventSayHello);

    public virtual string GetReciverEventName(AIBase sender, AIEventName eventName) =>
        nameof(AIEventName.AIEventSayHello);

    public void DoSendInteract(AIBase target) => StartRoutine(DoSendInteractCor(target));

    public void DoResponseInteract(AIBase sender, AIEventName eventName) =>
        StartRoutine(DoResponseInteractCor(sender, eventName));

    public virtual IEnumerator DoSendInteractCor(AIBase target)
    {
        yield return Converse(
            target,
            () =>
            {
                var name = GetSenderEventName(target);
                // The name serves twice, so an override must return one that is both an
                // AIEventName and a clip.
                EventCenter.Dispatch(ConstKey.Event_AI_Interaction, this, target, Util.ToEnum<AIEventName>(name));
                return AiCtrl.AnimCtrl.PlayAnim(name, replace: false, blendTime: 0.2f)?.Length ?? 0;
            }
        );
        // Reached even when Converse breaks off early, so interaction resumes either way.
        AiCtrl?.InteractCtrl?.ResumeInteract();
    }

    public virtual IEnumerator DoResponseInteractCor(AIBase sender, AIEventName eventName) =>
        Converse(sender, () => AiCtrl.AnimCtrl.OnInteract(GetReciverEventName(sender, eventName)));

    /// <summary>Whether another AI stands right in front of it.</summary>
    public bool IsTargetInView(AIBase target)
    {
        if (!aiView.Exists() || !target.aiView.Exists())
            return false;
        var offset = target.aiView.Transform.Position - aiView.Transform.Position;
        // Distance includes height, while the angle ignores it. A target 0.6 ahead and 0.5 aside
        // is 0.78 away at about 40 degrees, so it passes both tests.
        return offset.Length() <= 1
            && Vectors.Angle(aiView.Transform.Forward, offset.Flat()) < 45
            && !HasBarrier(target);
    }

    public bool HasBarrier(AIBase target)
    {
        var from = aiView.Transform.Position;
        var ray = new Ray(from, (target.aiView.Transform.Position - from).Normalized());
        return !PhysicsQuery.Raycast(ray, out var hit, 1000) || hit.Collider.Owner.Tag == "FireArrow";
    }

    /// <summary>
    /// Checked again after each wait, since the AI may die or lose its view meanwhile; Converse
    /// then ends without resuming the tree or movement.
    /// </summary>
    protected bool CanConverse => !isDead && aiView.Exists() && AiCtrl?.AnimCtrl is not null;

    // The gesture returns how long it lasts.
    private IEnumerator Converse(AIBase other, Func<float> gesture)
    {
        if (!CanConverse || !other.aiView.Exists())
            yield break;
        AiCtrl.BehavCtrl.PauseBehavior();
        AiCtrl.MoveCtrl.PauseMove();
        var lastRotation = Rotations.Look(aiView.Transform.Forward);
        // Computed once, so a partner who moves is not followed; flattening keeps the body from
        // tilting.
        var rotation = Rotations.Look((other.aiView.Transform.Position - aiView.Transform.Position).Flat());
        // Must be read before the gesture replaces the clip.
        var lastClip = AiCtrl.AnimCtrl.IsPlayingAnimFullName;

        while (CanConverse && TurnTowards(rotation))
            yield return null;
        if (CanConverse)
            yield return Wait.Seconds(gesture());
        while (CanConverse && TurnTowards(lastRotation))
            yield return null;
        if (!CanConverse)
            yield break;

        // A continued task does not start its clip again, so a walker would glide off in the gesture's last pose.
        AiCtrl.AnimCtrl.PlayAnim(lastClip, replace: false, blendTime: 0.2f);
        AiCtrl.BehavCtrl.ContinueBehavior();
        AiCtrl.MoveCtrl.ResumeMove();
    }

    // False once it faces that way.
    protected bool TurnTowards(Quaternion goal)
    {
        var body = aiView.Transform;
        if (Rotations.Angle(body.Rotation, goal) <= TurnTolerance)
            return false;
        // The step is per call, not per second: a turn of 90 takes six calls, and the seventh
        // returns false.
        body.Rotation = Rotations.TurnTowards(body.Rotation, goal, TurnPerFrame);
        return true;
    }
}
