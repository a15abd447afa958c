namespace FrameWork;

/// <summary>
/// An arrow, a bolt or a dart. It rests in its container, is nocked, and once fired flies under its own gravity, meets
/// what a gun's ray would meet along its path, and sticks where it lands until its container takes it back.
/// </summary>
public partial class ArrowBase : WeaponPartObj, IArrow
{
    private const float ReturnBound = 600;
    private const float StuckScale = 0.7f;
    private const float PullBack = 0.6f;
    private const float AutoRecycleDelay = 1;

    /// <summary>The arrow's length; a stuck arrow is pulled back by most of it, so that its head is in.</summary>
    public float arrowLenght = 0.8f;

    /// <summary>What an AI must see to notice the arrow where it is stuck.</summary>
    public Transform? ArrowTail;

    public TrailRenderer? trailRender;

    [RuntimeOnly]
    public bool isToBody;

    [RuntimeOnly]
    public bool isFire;

    [RuntimeOnly]
    public bool isLastFire;

    /// <summary>Whether AIs may still notice it; cleared once one has reacted.</summary>
    [RuntimeOnly]
    public bool canAttention = true;

    [RuntimeOnly]
    public Vector3 HitPoint;

    /// <summary>What the shooter held when the arrow left; null while it rests.</summary>
    [RuntimeOnly]
    public ArrowBuffInfo? buffInfo;

    [RuntimeOnly]
    public SceneObject? arrowHeadEffect;

    [RuntimeOnly]
    public Weapon? weapon;

    private Vector3 _velocity;

    [RuntimeOnly]
    public bool isTarget { get; set; }

    [RuntimeOnly]
    public bool isDouble { get; set; }

    [RuntimeOnly]
    public IArrowContainer? Container { get; set; }

    [RuntimeOnly]
    public IRole? owner { get; set; }

    public SceneObject? gameObject => Owner.IsDestroyed ? null : Owner;

    public Vector3 velocity => _velocity;

    /// <summary>The first argument is the container, the second the weapon.</summary>
    public override void Init(WeaponPartInfo info, params object[] args)
    {
        base.Init(info, args);
        Container = (IArrowContainer)args[0];
        weapon = args.Length > 1 ? args[1] as Weapon : null;
        SetColliderEnable(false, false);
    }

    /// <summary>Shows the short model, as parked in a quiver.</summary>
    public virtual void ToShot() { }

    /// <summary>Shows the long model, as nocked.</summary>
    public virtual void ToBig() { }

    /// <summary>Dispatched by the target that took the arrow.</summary>
    public virtual void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) => EventCenter.Dispatch("OnHitSomething");

    public void Fire(IRole owner, Vector3 from, Vector3 dir, float speed, float g)
    {
        this.owner = owner;
        Fire(from, dir, speed, g);
    }

    public virtual void Fire(Vector3 from, Vector3 dir, float speed, float g)
    {
        SetColliderEnable(true, false);
        Util.SetTag(Transform, "FireArrow", true);
        UnFreeze(dir * speed);
        (isFire, isTarget, isToBody) = (true, false, false);
        TrailActive(true);
        Transform.SetParent(null);
        Transform.Position = from;
        if (dir != Vector3.Zero)
            Transform.Rotation = Rotations.Look(dir);
        Util.SetLayer(Transform, Layers.Default, true);
        buffInfo = owner is { } shooter ? new ArrowBuffInfo(shooter, g) : new ArrowBuffInfo(g);
        EventCenter.Dispatch<IArrow>("Event_PVP_AfterArrowFire", this);
    }

    /// <summary>Makes the arrow stick at <paramref name="pos"/> under <paramref name="parent"/>; <paramref name="isBack"/> sinks only its head.</summary>
    public virtual void Insert(Vector3 pos, Transform? parent, bool isBack)
    {
        if (Owner.IsDestroyed)
            return;
        if (BattleController.Instance.Rules.AutoRecycleArrow)
            GamePlay.Instance.StartRoutine(RecycleLater());
        var at = InsertPos(pos, isBack);
        Transform.SetParent(null);
        Transform.LocalScale = this is HidderDarts ? Vector3.One : new Vector3(StuckScale, StuckScale, 1);
        Transform.SetParent(parent);
        Transform.Position = at;
        isTarget = true;
        Freeze();
        TrailActive(false);
        GamePlay.Instance.StartRoutine(SettleAfterFrame());
    }

    public virtual Vector3 InsertPos(Vector3 pos, bool isBack)
    {
        isFire = false;
        return isBack ? pos - Normalized(_velocity) * arrowLenght * PullBack : pos;
    }

    public Vector3 InsertPosZero()
    {
        isFire = false;
        return Vector3.Zero;
    }

    public virtual void TrailActive(bool active)
    {
        if (trailRender is null)
            return;
        trailRender.Clear();
        trailRender.Emitting = active;
        trailRender.IsEnabled = active;
        if (!active)
            trailRender.Get<HiddenEffectMove>()?.OnEnd();
    }

    /// <summary>Back to the pool, hidden and unparented.</summary>
    public virtual void ReturnArrow(ArrowPool pool)
    {
        if (Owner.IsDestroyed)
            return;
        Util.SetParentZero(Transform, null);
        SetColliderEnable(false, false);
        ResetBBProp();
        pool.ReturnObject(this);
        Owner.SetActive(false);
        (isFire, isTarget, isToBody) = (false, false, false);
        Freeze();
        TrailActive(false);
        ToShot();
        if (owner is Role && owner == Player.player.role)
            BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.arrowList.Remove(this);
        Util.SetTag(Transform, "Untagged", true);
        buffInfo = null;
        isDouble = false;
        RemoveHeadEffect();
    }

    /// <summary>Own collider to <paramref name="enable"/>, every other in the hierarchy to <paramref name="canSee"/>.</summary>
    public void SetColliderEnable(bool enable, bool canSee)
    {
        if (Owner.IsDestroyed)
            return;
        foreach (var collider in Owner.GetAllInChildren<Collider>(includeInactive: true))
            collider.IsEnabled = collider.Owner == Owner ? enable : canSee;
    }

    public void Freeze() => _velocity = Vector3.Zero;

    public void UnFreeze(Vector3 v) => _velocity = v;

    public void ResetBBProp()
    {
        if (Owner.IsDestroyed)
            return;
        foreach (var flash in Owner.GetAllInChildren<BBProp>(includeInactive: true))
            flash.Remove();
    }

    public void ShowArrow(bool isActive) => Owner.SetActive(isActive);

    public void SetBuff() => buffInfo = owner is { } shooter ? new ArrowBuffInfo(shooter) : null;

    public void SetIsDouble(bool value)
    {
        isDouble = value;
        SetHeadEffect(value, false);
    }

    public void SetHeadEffect(bool value, bool isCritical)
    {
        if (value)
            AddArrowHeadEffect(isCritical);
        else
            RemoveHeadEffect();
    }

    /// <summary>The smoke at the head of an arrow that deals more.</summary>
    public void AddArrowHeadEffect(bool isCritical)
    {
        RemoveHeadEffect();
        if (Assets.Find<Template>(isCritical ? "Effect/jiantou_smoke_cheng" : "Effect/jiantou_smoke") is not { } effect)
            return;
        arrowHeadEffect = effect.Instantiate();
        Util.SetParentZero(arrowHeadEffect.Transform, Transform);
    }

    public void RemoveHeadEffect()
    {
        arrowHeadEffect?.Destroy();
        arrowHeadEffect = null;
    }

    protected static Vector3 Normalized(Vector3 v) => v.LengthSquared() <= 1e-10f ? Vector3.Zero : Vector3.Normalize(v);

    protected override void FixedUpdate()
    {
        if (isFire && !isTarget)
            Fly(Time.FixedDelta);
        var p = Transform.Position;
        if (Math.Abs(p.X) > ReturnBound || Math.Abs(p.Y) > ReturnBound || Math.Abs(p.Z) > ReturnBound)
        {
            isFire = false;
            Container?.ReturnArrow(this);
        }
    }

    private IEnumerator RecycleLater()
    {
        yield return Wait.Seconds(AutoRecycleDelay);
        isFire = false;
        Container?.ReturnArrow(this);
    }

    private IEnumerator SettleAfterFrame()
    {
        yield return Wait.EndOfFrame;
        yield return null;
        if (Owner.IsDestroyed || !isTarget)
            yield break;
        SetColliderEnable(false, true);
        isDouble = false;
        RemoveHeadEffect();
    }

    protected override void Destroyed()
    {
        (Container as ArrowContainer)?.arrowPool.RemoveObject(this);
        BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.arrowList.Remove(this);
    }
}
