namespace FrameWork;

/// <summary>
/// The arrow of a filmed last shot: it flies to its target's point in slow motion, spinning, while the last-arrow
/// camera follows it, and never goes back to a pool.
/// </summary>
public class ArrowBase_LastArrow : ArrowBase
{
    private const float Spin = 8;
    private const float RealStep = 0.02f;

    // The cinematic plays at this share of the arrow's scripted speed, in real time, whatever the slow motion.
    private const float FilmedPace = 0.5f;

    public float lastArrowSpeed = 50;

    /// <summary>Where the camera looks.</summary>
    public Transform? lookPoint;
    public List<ParticleSystem> effect = [];

    /// <summary>The models, named arrow01 to arrow06 for the arrow part's level.</summary>
    public List<Transform> arrows = [];
    public float actTime = 3;

    /// <summary>Eases the arrow's run-up to its filmed speed; a quadratic ease-out without one.</summary>
    public Curve? speedCurve;
    public Vector3 selfRotateAngle = new(0, 0, 1);

    [RuntimeOnly]
    public Transform? model;

    [RuntimeOnly]
    public GameTask.LastArrow? lastArrow;

    [RuntimeOnly]
    public AIBase? targetLastArrow;

    [RuntimeOnly]
    public bool destroyed;

    private Tween? tweener;
    private float _speed;
    private Vector3 _dir;

    /// <summary>The model for the arrow part's level, at most the sixth.</summary>
    public Transform? GetArrow()
    {
        var level = weapon?.info.partInfo.GetValueOrDefault(WeaponPartName.Arrow)?.level ?? 1;
        var name = string.Format(Util.Culture, "arrow0{0}", Math.Clamp(level, 1, 6));
        var found = arrows.Find(arrow => arrow.Name == name);
        found?.Owner.SetActive(true);
        return found;
    }

    public override void Fire(Vector3 from, Vector3 dir, float speed, float g)
    {
        isLastFire = true;
        model ??= GetArrow();
        SetColliderEnable(false, false);
        Util.SetTag(Transform, "FireArrow", true);
        isFire = true;
        isTarget = false;
        TrailActive(true);
        Transform.SetParent(null);
        Transform.Position = Player.player.role?.shotPoint ?? from;
        if (dir != Vector3.Zero)
            Transform.Rotation = Rotations.Look(dir);
        _dir = dir;
        _speed = 0;
        tweener?.Kill();
        tweener = Tweens.Value(0, speed, actTime, value => _speed = value).Unscaled();
        if (speedCurve != null)
            tweener.WithEase(speedCurve);
        UnFreeze(dir * speed);
    }

    /// <summary>Where the arrow stops: short of the target's point by most of its length.</summary>
    public Vector3 StopPoint() =>
        lastArrow is null
            ? Transform.Position
            : lastArrow.targetPosition - Normalized(lastArrow.dir) * arrowLenght * 0.6f;

    public override Vector3 InsertPos(Vector3 pos, bool isBack)
    {
        isFire = false;
        SetColliderEnable(false, true);
        return StopPoint();
    }

    /// <summary>The target took the arrow: the camera stops following and time runs again.</summary>
    public override void OnAttack(RayHit hitInfo, IHitObject[] hitObjects)
    {
        base.OnAttack(hitInfo, hitObjects);
        var camera = Player.player.role?.camera.lastArrowCamer;
        if (camera != null)
            camera.Attack(targetLastArrow);
        else
            LastArrowCamera.EndSlowMotion();
        tweener?.Kill();
        OpenEffect(false);
        Freeze();
    }

    public void OpenEffect(bool isActive)
    {
        if (effect is [var first, ..])
            first.Owner.SetActive(isActive);
    }

    public void OnScrollDrag(Vector3 offset) => Transform.LocalEulerAngles += offset;

    public override void ReturnArrow(ArrowPool pool)
    {
        SetColliderEnable(false, false);
        if (!destroyed)
            Owner.Destroy();
    }

    protected override void FixedUpdate()
    {
        if (!isFire || isTarget)
            return;
        model?.LocalRotation *= Quaternion.CreateFromYawPitchRoll(
            selfRotateAngle.Y * Spin * MathF.PI / 180,
            selfRotateAngle.X * Spin * MathF.PI / 180,
            selfRotateAngle.Z * Spin * MathF.PI / 180
        );
        var from = Transform.Position;
        var to = from + Transform.Forward * (_speed * RealStep * FilmedPace);
        var stop = StopPoint();
        var passed = Vector3.Dot(stop - to, _dir) <= 0;
        Transform.Position = passed ? stop : to;
        if (!passed)
            return;
        isTarget = true;
        tweener?.Kill();
        Strike();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        destroyed = true;
        tweener?.Kill();
    }

    // Arrived: the target's hit box takes the arrow as it would a shot.
    private void Strike()
    {
        var target = lastArrow?.targetPoint;
        var hitBox = target?.Get<IHitObject>();
        var point = lastArrow?.targetPosition ?? Transform.Position;
        var hit = new RayHit(hitBox?.hitCollider!, point, -_dir, 0);
        if (hitBox != null && hitBox.hitCollider != null)
            hitBox.OnHit(this, hit);
        else
            OnAttack(hit, []);
        if (target.Exists())
            Transform.SetParent(target);
    }
}
