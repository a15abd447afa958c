namespace Windage.Engine.Animation;

/// <summary>Bends a two-bone limb so that its hand or foot lands on this node. Clips move the node, not the bones.</summary>
public sealed class LimbReach : PoseConstraint
{
    private const float LongestReach = 0.999f;
    private const float ShortestReach = 0.1f;

    /// <summary>The hand or foot. Its parent and grandparent are the bones that bend.</summary>
    public Transform End { get; set; } = null!;

    /// <summary>A child of <see cref="End"/>, such as the palm, to land in its place while aligned.</summary>
    public Transform? Tip { get; set; }

    /// <summary>Where the knee or elbow points in the rest pose.</summary>
    public Vector3 Bend { get; set; } = Vector3.UnitZ;

    /// <summary>Where it should point now, in the space of the limb's parent.</summary>
    public Vector3 Hint { get; set; } = Vector3.UnitZ;

    /// <summary>At 1 the end takes this node's rotation; at 0 that rotation is a turn of the wrist or ankle.</summary>
    public float Align { get; set; } = 1;

    public override int Order => 1;

    public override void Apply()
    {
        var lower = End.Parent!;
        var upper = lower.Parent!;
        var space = upper.Parent!;

        var (goal, aligned) = PlacementIn(space);
        if (Tip is not null)
        {
            aligned *= Quaternion.Conjugate(Tip.LocalRotation);
            goal -= Vector3.Transform(Tip.LocalPosition, aligned) * Align;
        }

        var (upperRotation, lowerRotation) = Solve(goal - upper.LocalPosition, lower.LocalPosition, End.LocalPosition);
        upper.LocalRotation = upperRotation;
        lower.LocalRotation = Quaternion.Conjugate(upperRotation) * lowerRotation;
        End.LocalRotation = Quaternion.Lerp(
            Transform.LocalRotation,
            Quaternion.Conjugate(lowerRotation) * aligned,
            Align
        );
    }

    // Going by the nearest shared ancestor is cheaper than by the world, and as exact far from its origin.
    private (Vector3 Position, Quaternion Rotation) PlacementIn(Transform space)
    {
        var shared = space;
        while (!Transform.IsWithin(shared))
            shared = shared.Parent!;
        var (position, rotation) = Placement(Transform, shared);
        var (origin, axes) = Placement(space, shared);
        axes = Quaternion.Conjugate(axes);
        return (axes * (position - origin), axes * rotation);
    }

    private static (Vector3 Position, Quaternion Rotation) Placement(Transform node, Transform ancestor)
    {
        var (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        for (; node != ancestor; node = node.Parent!)
            (position, rotation) = (node.LocalPosition + node.LocalRotation * position, node.LocalRotation * rotation);
        return (position, rotation);
    }

    private (Quaternion Upper, Quaternion Lower) Solve(Vector3 goal, Vector3 upperBone, Vector3 lowerBone)
    {
        var (upperLength, lowerLength) = (upperBone.Length(), lowerBone.Length());
        var full = upperLength + lowerLength;
        var distance = Math.Clamp(
            goal.Length(),
            MathF.Abs(upperLength - lowerLength) + full * ShortestReach,
            full * LongestReach
        );
        var along = Vector3.Normalize(goal.LengthSquared() > 1e-10f ? goal : upperBone);
        var hinge = HingeOf(along, Hint);

        var forward = (distance * distance + upperLength * upperLength - lowerLength * lowerLength) / (2 * distance);
        var outward = MathF.Sqrt(MathF.Max(upperLength * upperLength - forward * forward, 0));
        var joint = along * forward + Vector3.Cross(hinge, along) * outward;
        return (Turn(upperBone, joint, hinge), Turn(lowerBone, along * distance - joint, hinge));
    }

    /// <summary>The rotation that lays a bone along a direction, with its hinge on the limb's.</summary>
    private Quaternion Turn(Vector3 bone, Vector3 direction, Vector3 hinge)
    {
        var rest = Vector3.Normalize(bone);
        return Quaternion.CreateFromRotationMatrix(
            Matrix4x4.Transpose(Basis(rest, HingeOf(rest, Bend))) * Basis(Vector3.Normalize(direction), hinge)
        );
    }

    private static Vector3 HingeOf(Vector3 along, Vector3 bend)
    {
        var hinge = Vector3.Cross(along, bend);
        if (hinge.LengthSquared() < 1e-8f)
            hinge = Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
        return Vector3.Normalize(hinge);
    }

    private static Matrix4x4 Basis(Vector3 x, Vector3 y)
    {
        var z = Vector3.Cross(x, y);
        return new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
    }
}
