/*
 * Turns a group and a short clip name into a full name such as "Base.Move.Run" and hands it to
 * PlayAnim, by way of PlayIn. The name "Default" is first swapped for the clip that the owner's
 * record, or failing that DefaultOf, gives for the group. OnIdle, OnMove and OnHit also change the
 * owner before they ask for the clip, so that change stands even if nothing starts. Speed scale is
 * left as it was, unlike in the plays that take an AIAnimType.
 */
using Windage.Engine.Animation;

namespace FrameWork;

// A player for each group of clips. Those that give a number give the clip's length, or 0.
public sealed partial class AnimController
{
    public AnimationState? OnIdle(string animName, bool replace = false, float blendTime = DefaultBlend)
    {
        _owner.ChangeStation(AIState.Idle);
        return PlayIn("Idle", animName, replace, blendTime);
    }

    public AnimationState? OnMove(
        string animName,
        float moveSpeed,
        bool replace = false,
        float blendTime = DefaultBlend
    )
    {
        // Set before the clip is asked for, so a new speed takes effect even when the same clip is
        // already playing and null comes back.
        _owner.AiCtrl.MoveCtrl.SetSpeed(moveSpeed);
        return PlayIn("Move", animName, replace, blendTime);
    }

    /// <summary>
    /// The "Hit" group makes IsFlinch true for this clip, so its completion runs
    /// AiController.OnHurtEnd like that of any flinch. Unlike OnHurt, it does not remember the clip
    /// it interrupts, so ExitHurt goes back to whichever was remembered last.
    /// </summary>
    public AnimationState? OnHit(string animName, bool replace = false, float blendTime = DefaultBlend)
    {
        _owner.state = AIState.Hurt;
        return PlayIn("Hit", animName, replace, blendTime);
    }

    public AnimationState? OnDie(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Die", animName, replace, blendTime);

    public AnimationState? OnScare(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Scare", animName, replace, blendTime);

    public AnimationState? OnScream(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Scream", animName, replace, blendTime);

    public AnimationState? OnCheck(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Check", animName, replace, blendTime);

    /// <summary>
    /// DefaultOf matches the group by this exact spelling, so the two must change together. The
    /// clip itself is found by the last piece of the name alone.
    /// </summary>
    public AnimationState? OnCancelCheck(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("CancleCheck", animName, replace, blendTime);

    public AnimationState? OnAlert(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Alert", animName, replace, blendTime);

    public AnimationState? OnAiming(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Aiming", animName, replace, blendTime);

    public AnimationState? OnReload(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Reload", animName, replace, blendTime);

    public AnimationState? OnHide(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Hide", animName, replace, blendTime);

    public AnimationState? OnEvacuate(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Evacuate", animName, replace, blendTime);

    public AnimationState? OnVigilance(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Vigilance", animName, replace, blendTime);

    public AnimationState? OnDetonate(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Detonate", animName, replace, blendTime);

    /// <summary>
    /// Gives 0 also when this clip is already playing and replace is false, so a caller that waits
    /// for the length would not wait at all. A blendTime under 0.1 begins the clip whatever replace
    /// says.
    /// </summary>
    public float OnAttack(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Attack", animName, replace, blendTime)?.Length ?? 0;

    public float OnSpecial(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Special", animName, replace, blendTime)?.Length ?? 0;

    public float OnFight(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Fight", animName, replace, blendTime)?.Length ?? 0;

    public float OnInteract(string animName, bool replace = false, float blendTime = DefaultBlend) =>
        PlayIn("Interact", animName, replace, blendTime)?.Length ?? 0;

    public void OnDieCallBack(AIBase ai, IHitObject? hitObject, KillWayInfo[] killWay) { }

    /// <summary>
    /// OnCheck("Default") with no checkAnim in the record asks for "Base.Check.Check"; with a
    /// checkAnim clip named "Look" it asks for "Base.Check.Look". A group that DefaultOf does not
    /// list keeps the word, so OnMove("Default") looks for a clip called "Default".
    /// </summary>
    private AnimationState? PlayIn(string group, string animName, bool replace, float blendTime) =>
        PlayAnim(
            GetAnimName(BaseLayer, group, animName == "Default" ? DefaultOf(group) : animName),
            replace,
            blendTime
        );

    // All people share one set of clips, so a group's default is the record's choice for it.
    private string DefaultOf(string group)
    {
        var record = _owner.AiInfo;
        return group switch
        {
            "Check" => Or(record.checkAnim, "Check"),
            "CancleCheck" => Or(record.cancelCheckAnim, "CancelCheck"),
            "Scare" => Or(record.scareAnim, "Startle"),
            "Scream" => Or(record.screamAnim, "Scream"),
            "Hide" => Or(record.hideAnim, "Crouch"),
            "Vigilance" => Or(record.alertAnim, "Alert_Man"),
            _ => "Default",
        };

        // A missing entry, a null clip, "None" and "0" all fall back to the usual clip. It is
        // generic because the record's entries may each be typed by a different enum.
        static string Or<T>(AnimItem<T>? choice, string usual)
            where T : struct, Enum => choice?.Anim is { } clip and not (NoClip or "0") ? clip : usual;
    }
}
