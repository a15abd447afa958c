namespace GameEffect;

/// <summary>An enemy's projectile that flies at its target's head and kills on arrival, unless an arrow meets it first.</summary>
/// <remarks>An arrow's flight meets it as a hit, since an arrow has no collider to enter its trigger with.</remarks>
public abstract class HomingShot : EffectAbstract, ITriggerListener, IHitObject
{
    private const float HeadHeight = 1.8f;
    private const float ArrivalDistance = 0.3f;
    private const float Damage = 100;

    /// <summary>Set by its creator, to clear it away once it has arrived or exploded.</summary>
    [RuntimeOnly]
    public Action? RecoveEff;

    private IBiology? biology;
    private float speed;

    public bool isExplode { get; private set; }
    public bool canMove { get; private set; }
    public AIBase? ownerAI { get; private set; }
    public override bool isComplete => false;

    public virtual void Init(AIBase ai) => Launch(ai, ai.AiCtrl.FightingCtrl?.Target, ai.AiInfo.shotSpeed);

    public void Launch(AIBase? owner, IBiology? target, float metresASecond) =>
        (ownerAI, biology, speed, canMove, isExplode) = (owner, target, metresASecond, true, false);

    public void Explode()
    {
        if (isExplode)
            return;
        isExplode = true;
        Burst();
        RecoveEff?.Invoke();
    }

    public HitMaterial hitMaterial => HitMaterial.Body;
    public SceneObject gameObject => Owner;
    public Collider? hitCollider => Get<Collider>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<ArrowBase>() is IArrow arrow)
            ShotDown(arrow);
    }

    public void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (attackObject is ArrowBase arrow)
            ShotDown(arrow);
    }

    private void ShotDown(IArrow arrow)
    {
        if (isExplode)
            return;
        Explode();
        EventCenter.Dispatch<IHitObject?, AIBase?, IAttackObject?>(ConstKey.Event_AiBeHurt, null, ownerAI, arrow);
        arrow.Container?.ReturnArrow(arrow);
    }

    protected abstract void Burst();

    protected override void Started() => AIBattle.Drop(Owner);

    protected override void Update()
    {
        if (!canMove || biology is null || !biology.view.Exists())
            return;
        var aim = biology.view.Position + Vector3.Up * HeadHeight;
        Transform.Position = Vectors.MoveTowards(Transform.Position, aim, speed * Time.Delta);
        if (Vector3.Distance(Transform.Position, aim) > ArrivalDistance)
            return;
        canMove = false;
        if (isExplode || AIBattle.IsLastShot)
            return;
        biology.ChangeHp(Damage);
        RecoveEff?.Invoke();
    }
}
