namespace FrameWork;

/// <summary>Something that can be shot, found as a component beside the collider that a shot meets.</summary>
public interface IHitObject
{
    HitMaterial hitMaterial { get; }
    SceneObject gameObject { get; }
    Collider? hitCollider { get; }

    /// <summary>
    /// Delivers one hit. <paramref name="localPositon"/> is the hit point in the space of the hit's transform, for a
    /// target that may have moved since the shot was resolved; see <see cref="HitPoints.PointNow"/>.
    /// </summary>
    void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null);
}
