namespace FrameWork;

/// <summary>A prop that shots find, by a collider on its own node.</summary>
public abstract class ShootableProp : VocalizationObject, IHitObject, ISounder
{
    public HitMaterial m_material;
    public bool isGloable,
        isTag;

    [NotCopied]
    public virtual HitMaterial hitMaterial
    {
        get => m_material;
        set => m_material = value;
    }
    public SceneObject gameObject => Owner;
    public Collider? hitCollider => null;

    public abstract void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null);

    public virtual void CreatSound() { }

    protected static void CountAsBroken() => EventCenter.Dispatch(ConstKey.Event_PropsBroken);

    protected void ReportHit(IAttackObject? attacker, RayHit hitInfo) => attacker?.OnAttack(hitInfo, [this]);

    /// <summary>If an arrow has touched the prop, gives it back to the player and takes it as a hit.</summary>
    protected bool TakeArrow(Collider other)
    {
        if (other.Get<ArrowBase>() is not { } arrow)
            return false;
        arrow.Container?.ReturnArrow(arrow);
        OnHit(arrow, default);
        return true;
    }
}
