/*
 * Slides the AI to the target position while it turns to face its foe, so it can move sideways or
 * backwards as it aims. The movement clip is chosen once, in OnStart, and does not change on the
 * way. Tick marks the beats of a burst by state, time and count, without firing a weapon, and
 * OnUpdate succeeds on arrival.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Advances straight on the target position, going through the motions of firing in bursts.</summary>
public sealed class MoveAttack : MAction
{
    /// <summary>
    /// The member names are passed to the clip player as text, so renaming one changes the clip
    /// that is asked for.
    /// </summary>
    public enum Dir
    {
        Default,
        MoveShot_Forward,
        MoveShot_Back,
        MoveShot_Left,
        MoveShot_Right,
    }

    public int FixedFireCount = 3;
    public float FixedFireInterval = 0.5f;
    public float shotDelay = 3;
    public float MoveSpeed = 2.5f;
    public float StopDistance = 1;
    private float LastFixedFireTime;
    private int count;

    public override void OnStart()
    {
        Clips.OnAttack(Direction(Memory.TargetPosition - Transform.Position).ToString());
        Tick();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Vector3.Distance(Transform.Position, Memory.TargetPosition) <= StopDistance)
            return Success;
        if (FoeBody is { } foe)
            Transform.Rotation = Facing(foe.Position);
        Transform.Position = Vectors.MoveTowards(Transform.Position, Memory.TargetPosition, MoveSpeed * Time.Delta);
        // With the defaults, beats come just over 0.5 seconds apart, and after the third the pause
        // is 3 seconds.
        var isBurstOver = count >= FixedFireCount;
        if (Time.Elapsed - LastFixedFireTime <= (isBurstOver ? shotDelay : FixedFireInterval))
            return Running;
        if (isBurstOver)
            count = 0;
        Tick();
        return Running;
    }

    /// <summary>
    /// The larger of the X and Z offsets picks the pair, and the owner's facing picks the side: an
    /// offset of (1, 0, 3) gives forward or back. A tie goes to left or right.
    /// </summary>
    private Dir Direction(Vector3 way)
    {
        if (MathF.Abs(way.X) < MathF.Abs(way.Z))
            return Vector3.Dot(Transform.Forward, way) > 0 ? Dir.MoveShot_Forward : Dir.MoveShot_Back;
        return Vector3.Dot(Transform.Right, way) > 0 ? Dir.MoveShot_Right : Dir.MoveShot_Left;
    }

    private void Tick() => (Mind.CurrentState, LastFixedFireTime, count) = (AIState.Attack, Time.Elapsed, count + 1);
}
