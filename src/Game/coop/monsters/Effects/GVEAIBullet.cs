namespace FrameWork;

/// <summary>
/// A monster's bolt: it flies to a point, straight or along a curve, and on arrival, or on touching a defence target,
/// bursts and hurts the target it was fired at, wherever that stands.
/// </summary>
public class GVEAIBullet : Component, ITriggerListener
{
    private const float Lifetime = 1;

    public SceneObject? ExploreEffectObj,
        BulletObj;
    public float flyTime = 1;

    [RuntimeOnly]
    public IRole? target;

    [RuntimeOnly]
    public IRole? owner;

    [RuntimeOnly]
    public float damage;

    [RuntimeOnly]
    public Tween? tweener;

    private IDisposable? disposable;
    private bool burst;

    protected override void Started() => ExploreEffectObj?.SetActive(false);

    public void Init(IRole? owner, IRole? target, float damage) =>
        (this.owner, this.target, this.damage) = (owner, target, damage);

    /// <summary>Flies along a smooth curve through the points.</summary>
    public void MoveTo(Vector3[] path)
    {
        tweener?.Kill();
        tweener = Transform.TweenPath(path, flyTime, PathShape.CatmullRom).WithEase(Ease.Linear).OnComplete(Burst);
    }

    public void MoveTo(Vector3 position)
    {
        tweener?.Kill();
        tweener = Transform.TweenMove(position, flyTime).WithEase(Ease.Linear).OnComplete(Burst);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (burst || other.Owner.Layer != Layers.GVE_AI_Target)
            return;
        tweener?.Kill();
        Burst();
    }

    private void Burst()
    {
        if (burst)
            return;
        burst = true;
        Explosion();
    }

    /// <summary>Hurts the target, swaps the body for the blast, and goes a second later.</summary>
    public virtual void Explosion()
    {
        target?.Hurt(owner, HitMaterial.Body, new DamageArrow(owner!, damage));
        BulletObj?.SetActive(false);
        ExploreEffectObj?.SetActive(true);
        disposable = Schedule.After(Lifetime, () => Owner.Destroy());
    }

    protected override void Destroyed()
    {
        disposable?.Dispose();
        tweener?.Kill();
    }
}

/// <summary>The shield boss's cannon shell and shield shot.</summary>
public sealed class RouDunBullet : GVEAIBullet;
