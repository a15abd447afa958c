namespace FrameWork;

/// <summary>Where a delivered hit lands.</summary>
public static class HitPoints
{
    /// <summary>The local point carried along with the target, or else the point where the ray met it.</summary>
    public static Vector3 PointNow(this RayHit hit, Vector3? localPosition) =>
        localPosition is { } local && hit.Transform is { IsDestroyed: false } target
            ? target.TransformPoint(local)
            : hit.Point;
}
