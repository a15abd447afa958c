namespace FrameWork;

/// <summary>Something that shots find, but that is no prop of the level's own.</summary>
public abstract class ShotTarget : Component, IHitObject
{
    public virtual HitMaterial hitMaterial => default;
    public SceneObject gameObject => Owner;
    public Collider? hitCollider => null;

    public abstract void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null);
}
