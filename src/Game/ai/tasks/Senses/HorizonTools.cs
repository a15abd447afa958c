/*
 * Decides whether a viewer sees a target, in two steps: is the target near enough and within the
 * angle, and does a ray or line through the physics world reach it. The IsSee methods join the two
 * and cast only once the first step has passed, which in the cone tests also turns away a null
 * target. They differ in where the look starts, which part of the target it aims at and which hits
 * count as barriers. Only the numbers of the cone are kept between calls, so questions may come in
 * any order.
 */
namespace Game.AIBehaviorTree;

/// <summary>A cone of view, and the tests of what stands in the way.</summary>
public sealed class HorizonTools(float fieldOfViewAngle, float viewDistance, float viewRange)
{
    // Lines of sight start this far before the face, clear of the viewer's own head.
    private const float EyeLead = 0.5f;
    private const float BodyHeightLimit = 2;
    private const float FarSight = 1000;
    private const float ArenaAngle = 45;
    private const float ArenaHeightLimit = 50;

    public float fieldOfViewAngle = fieldOfViewAngle;
    public float viewDistance = viewDistance;
    public float viewRange = viewRange;

    /// <param name="yDistance">How far above the source the target may be; there is no limit below.</param>
    public bool TargetIsInView(Vector3 source, Vector3 forward, Vector3 point, float yDistance) =>
        IsInCone(point - source, forward, fieldOfViewAngle, viewDistance, yDistance);

    public bool TargetIsInView(Vector3 source, Vector3 forward, Transform? target, float yDistance) =>
        target is not null && TargetIsInView(source, forward, target.Position, yDistance);

    public bool TargetIsInView(Transform viewer, Transform? target) =>
        TargetIsInView(viewer.Position, viewer.Forward, target, BodyHeightLimit);

    public bool BodyIsInView(Vector3 source, Vector3 forward, AITransform? target) =>
        TargetIsInView(source, forward, target?.HeadPoint, BodyHeightLimit);

    public bool BodyIsInView(Transform viewer, AITransform? target) => TargetIsInView(viewer, target?.HeadPoint);

    /// <summary>All arena bots see alike, whatever the cone and the limit given.</summary>
    public bool TargetIsInViewPVP(Vector3 source, Vector3 forward, Transform? target, float yDistance) =>
        target is not null && IsInCone(target.Position - source, forward, ArenaAngle, FarSight, ArenaHeightLimit);

    /// <summary>Looks towards <paramref name="direction"/> as far as the target is away. No AI's body is a barrier.</summary>
    public bool HasBarrier(Vector3 source, Transform? direction, Transform? target)
    {
        if (target is null)
            return true;
        // The ray aims at direction, but its length is the distance to target itself. Hitting
        // nothing within that length counts as clear, unlike in the overload that takes a viewer's
        // Transform, where a miss counts as blocked.
        return Cast(source, (direction ?? target).Position, Vector3.Distance(source, target.Position), out var hit)
            && !IsPartOf(hit, target)
            && hit.Collider.GetInParent<AITransform>() is null;
    }

    /// <summary>
    /// Nothing is exempt here: whatever the line hits is a barrier, an AI's body included.
    /// </summary>
    public bool HasBarrier(Vector3 source, Vector3 point) => PhysicsQuery.Linecast(source, point, out _);

    /// <summary>Clear only if the first thing that way is the target, and that is an AI or a fire arrow.</summary>
    public bool HasBarrier(Transform viewer, Transform? target) =>
        target is null
        || !Cast(viewer.Position, target.Position, FarSight, out var hit)
        || !IsPartOf(hit, target)
        || (hit.Collider.Owner.Tag != "FireArrow" && hit.Collider.GetInParent<AITransform>() is null);

    public bool HasBuildingBarrier(Vector3 source, Vector3 point) =>
        PhysicsQuery.Linecast(source, point, out _, Util.BuildLayer);

    /// <summary>A body is seen only if both its right hand and its head are.</summary>
    public bool BodyHasBarrier(AITransform? viewer, AITransform? target)
    {
        // A missing body counts as unblocked, the opposite of HasBarrier with a null target, so
        // the cone test has to turn it away first, as IsSeeTargetBody does.
        if (viewer is null || target is null)
            return false;
        var source = Eye(viewer, viewer.Transform.Forward);
        // A hand or head that is null is skipped, not taken as hidden.
        return (target.RightHandPoint is { } hand && HasBarrier(source, hand, target.Transform))
            || (target.humanHead is { } head && HasBarrier(source, head.Transform, target.Transform));
    }

    /// <summary>
    /// Here a missing head or back point makes HasBarrier aim at the target's own position instead
    /// of skipping the check.
    /// </summary>
    public bool BodyHasBarrier(Transform viewer, AITransform target) =>
        HasBarrier(viewer.Position, target.humanHead?.Transform, target.Transform)
        || HasBarrier(viewer.Position, target.RealBackPoint, target.Transform);

    /// <summary>
    /// Only the build layer can block, and a hit on a collider that belongs to a role view is let
    /// through.
    /// </summary>
    public bool HasBarrierPvp(AITransform? ai, Vector3 source, Transform target) =>
        PhysicsQuery.Linecast(source, target.Position, out var hit, Util.BuildLayer)
        && hit.Collider.GetInParent<IRoleView>() is null;

    public bool IsSeeTarget(AITransform viewer, Transform? target, float yDistance) =>
        IsSeeTarget(viewer, viewer.Transform.Forward, target, yDistance);

    public bool IsSeeTarget(AITransform viewer, Vector3 point, float yDistance)
    {
        var source = Eye(viewer, viewer.Transform.Forward);
        // For a bare point only the build layer blocks, whereas the Transform overload is stopped
        // by other colliders too.
        return TargetIsInView(source, viewer.Transform.Forward, point, yDistance) && !HasBuildingBarrier(source, point);
    }

    public bool IsSeeTarget(AITransform viewer, Vector3 forward, Transform? target, float yDistance)
    {
        // The starting point is moved along the given forward, so a caller can look another way
        // than the body faces.
        var source = Eye(viewer, forward);
        return TargetIsInView(source, forward, target, yDistance) && !HasBarrier(source, target, target);
    }

    public bool IsSeeTargetBody(AITransform viewer, AITransform target) =>
        IsSeeTargetBody(viewer, viewer.Transform, target);

    /// <summary>
    /// The eye supplies only the direction of the cone. The cone starts at the head point, and the
    /// barrier rays start ahead of it along the body's forward.
    /// </summary>
    public bool IsSeeTargetBody(AITransform viewer, Transform eye, AITransform target) =>
        BodyIsInView(viewer.GetHeadPoint().Position, eye.Forward, target) && !BodyHasBarrier(viewer, target);

    public bool IsSeeTargetBody(Transform viewer, AITransform target) =>
        BodyIsInView(viewer, target) && !BodyHasBarrier(viewer, target);

    /// <summary>Sees all round.</summary>
    public bool IsSeeTargetGVE(AITransform viewer, AITransform target, float yDistance)
    {
        // The lead points at the target's head, so the way the viewer faces plays no part.
        var source = Eye(viewer, (target.GetHeadPoint().Position - viewer.GetHeadPoint().Position).Normalized());
        return Vector3.Distance(source, target.Transform.Position) < viewDistance
            && !HasBarrier(source, target.GetHeadPoint(), target.Transform);
    }

    public bool IsSeeTargetPVP(AITransform viewer, Transform? target, float yDistance)
    {
        var source = (viewer.EyePoint ?? viewer.GetHeadPoint()).Position;
        // The view test is false for a null target and the && stops there, which is why target!
        // holds.
        return TargetIsInViewPVP(source, viewer.Transform.Forward, target, yDistance)
            && !HasBarrierPvp(viewer, source, target!);
    }

    /// <summary>
    /// The reach is measured with height included, but the angle is taken from the flattened
    /// offset, so height alone does not push a target out of the angle. With forward (0, 0, 1),
    /// opening 45, reach 15 and limit 50, the offset (3, 10, 9) is about 13.8 long and 18.4 degrees
    /// aside, under 22.5, so it is inside; (3, 10, 6) is 26.6 degrees aside and falls outside.
    /// </summary>
    private static bool IsInCone(Vector3 offset, Vector3 forward, float opening, float reach, float heightLimit) =>
        offset.Length() < reach
        && offset.Y <= heightLimit
        && Vectors.Angle(forward, offset.Normalized().Flat()) < opening / 2;

    private static Vector3 Eye(AITransform viewer, Vector3 forward) =>
        viewer.GetHeadPoint().Position + forward * EyeLead;

    /// <summary>
    /// The second point gives only the direction; length alone decides how far the ray goes, which
    /// may be short of that point or beyond it.
    /// </summary>
    private static bool Cast(Vector3 from, Vector3 towards, float length, out RayHit hit) =>
        PhysicsQuery.Raycast(new Ray(from, (towards - from).Normalized()), out hit, length);

    private static bool IsPartOf(in RayHit hit, Transform target) => hit.Collider.Transform.IsWithin(target);
}
