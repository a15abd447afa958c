/*
 * Subclasses call MoveTo, which sets the clip and speed before it sends the legs off. The clip
 * depends on the reason in Memory.TargetPT, so that must be set before the call, and the clip's
 * name in turn decides between running and walking speed. Cars and trucks take a path of their
 * own, without a gait. LimpIfWounded is for calling while under way, and changes only a character
 * in flight.
 */
using Game.Monster.AI;

namespace Game.AIBehaviorTree;

/// <summary>Base of the tasks that walk or drive somewhere, in the gait that goes with the reason for going.</summary>
public class MoveActionBase : MAction
{
    private const string Limp = "Walk_Shoushang";
    private const float StrollPlayback = 0.8f;

    public float StopDistance = 0.1f;

    protected bool IsInteracting => AiCtrl.InteractCtrl.IsInteracting;
    private bool IsLame => ActionOwner is not HuntAnimal && ActionOwner.hp < 1;

    /// <summary>
    /// Asks the virtual GetStopDistance, so a subclass can vary the distance for each walk; the
    /// overload below takes the caller's figure instead.
    /// </summary>
    public void MoveTo(Vector3 position) => MoveTo(position, GetStopDistance());

    public void MoveTo(Vector3 position, float stopDistance)
    {
        SetAnim();
        Legs.MoveTo(position, stopDistance);
    }

    public virtual float GetStopDistance() => StopDistance;

    public virtual void SetAnim()
    {
        if (ActionOwner is Car or MilitaryTruck)
        {
            Drive();
            return;
        }
        var reason = Memory.TargetPT;
        if (GaitFor(reason) is not { } gait)
        {
            // Without a gait only an evacuee gets a stand-by clip. For any other reason the clip
            // and speed stay as they are, and MoveTo still sets off.
            if (reason == TargetPointType.Evacuate)
                Play(AIAnimType.Move, "Default");
            return;
        }
        var restarts = reason is not (TargetPointType.Evacuate or TargetPointType.Route);
        Clips.PlayAnim(AIAnimType.Move, gait, restarts, ignoreIsPlaying: reason != TargetPointType.Evacuate);
        // This comes before SetSpeed, which sets the playback again for a clip with "run" in its
        // name, so the slow stroll lasts only for walking clips.
        if (reason == TargetPointType.Route)
            Clips.SetSpeed(StrollPlayback);
        SetSpeed(gait);
    }

    /// <summary>A clip with "run" in its name is run, a little faster for a fast runner; any other is walked.</summary>
    public virtual void SetSpeed(string animName)
    {
        var runs = animName.Contains("Run") || animName.Contains("run");
        Legs.SetSpeed(runs ? Record.runSpeed : Record.walkSpeed);
        // A run speed of 3 plays the clip at its normal rate, and one of 18 at double.
        if (runs)
            Clips.SetSpeed((Record.runSpeed - 3) / 15 + 1);
    }

    public string GetRandomFleeAnim() =>
        View.AiTransformType == AITransformType.Lady
            ? "Woman_Run|Run_Women|Run_Woman01|Run_Shock_Women"
            : "Man_Run|Run_Man|Run_Man01";

    /// <summary>Slows to a limp if it was wounded on the run.</summary>
    protected void LimpIfWounded()
    {
        // The test on the playing clip lets this be called on each update without starting the
        // limp over again.
        if (Memory.TargetPT != TargetPointType.Flee || !IsLame || Clips.IsPlayingAnimFullName == "Base.Move." + Limp)
            return;
        Play(AIAnimType.Move, Limp);
        SetSpeed(Limp);
    }

    /// <summary>
    /// The lame case stands before the plain flight, so a wounded character limps whatever flee
    /// clip its record gives. Otherwise one name is picked at each call from the record's list, or
    /// from the stock list if the record has none or says "None". Null means that the reason has no
    /// gait.
    /// </summary>
    private string? GaitFor(TargetPointType reason) =>
        reason switch
        {
            TargetPointType.Attack => Record.moveToAttackAnim?.Anim,
            TargetPointType.Evacuate => Record.evacuateAnim?.Anim,
            TargetPointType.Exception => Record.moveToExcptionAnim?.Anim,
            TargetPointType.Flee when IsLame => Limp,
            TargetPointType.Flee => Rng.Pick(
                (Record.fleeAnim?.Anim is { } own and not "None" ? own : GetRandomFleeAnim()).Split('|')
            ),
            TargetPointType.Route => Record.patrolAnim?.Anim,
            TargetPointType.MeleeAttack => ActionOwner is VrakeSoldiers { HasShield: false }
                ? "vrake_walkwudun"
                : Record.moveToMeleeAttackAnim?.Anim,
            _ => null,
        };

    private void Drive()
    {
        // For any other reason the speed set earlier stays in force.
        if (Memory.TargetPT is TargetPointType.Flee or TargetPointType.Route)
            Legs.SetSpeed(Memory.TargetPT == TargetPointType.Flee ? Record.runSpeed : Record.walkSpeed);
        // A Car whose view is not a CarTransform falls through to the plain clip, as a truck does.
        if (ActionOwner is Car && View is CarTransform car)
            car.ChangeAnimationState(isMove: true);
        else
            Clips.PlayAnim(AIAnimType.Move, "CarMove", replace: true, ignoreIsPlaying: true);
    }
}
