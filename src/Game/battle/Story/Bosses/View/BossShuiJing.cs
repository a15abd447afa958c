using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// The crystal that circles the gunman boss and keeps him from harm. Three rounds of two circles, the second about
/// the other tilted axis and the other way, then three seconds at rest; the first hit, or an arrow flying into it,
/// shatters it for good.
/// </summary>
public sealed class BossShuiJing : Component, IHitObject, ITriggerListener
{
    private const float RestSeconds = 3;
    private static readonly Vector3 AboveFeet = new(0, 1.45f, 0);

    [RuntimeOnly]
    public AIBase? owner;

    /// <summary>Kept for the view asset.</summary>
    public bool IsDefeat;

    /// <summary>Orbit speed, in degrees a second.</summary>
    public float rotateSpeed = 90;

    private Vector3 StartPos;
    private float timer1,
        timer2,
        timer3,
        timer4,
        currentTimer;
    private bool broken;

    public Collider? hitCollider { get; set; }
    public HitMaterial hitMaterial => HitMaterial.Body;
    public SceneObject gameObject => Owner;

    /// <summary>Seconds into the current cycle of circles and rest.</summary>
    public float CycleTime => currentTimer;

    protected override void Started()
    {
        var circle = 360 / rotateSpeed;
        (timer1, timer2, timer3, timer4) = (circle, 2 * circle, 6 * circle, 6 * circle + RestSeconds);
        StartPos = Transform.LocalPosition;
        hitCollider ??= Get<Collider>();
    }

    protected override void Update()
    {
        if (owner?.aiView is not { } body || !body.Exists())
            return;
        currentTimer += Time.Delta;
        if (currentTimer < timer3)
        {
            var centre = body.Transform.Position + AboveFeet;
            var right = body.Transform.Right;
            var first = currentTimer % timer2 < timer1;
            var axis = first ? right + Vector3.UnitY : Vector3.UnitY - right;
            Transform.RotateAround(centre, axis.Normalized(), (first ? 1 : -1) * rotateSpeed * Time.Delta);
        }
        else if (currentTimer < timer4)
            Transform.LocalPosition = StartPos;
        else
            currentTimer = 0;
    }

    public void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null) => Shatter();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetInParent<ArrowBase>() is not { } arrow)
            return;
        Shatter();
        arrow.Container?.ReturnArrow(arrow);
    }

    private void Shatter()
    {
        if (broken)
            return;
        broken = true;
        owner?.AiCtrl?.FightingCtrl?.IsDefined = false;
        AIBattle.Effects?.Play(EffectName.ShuiJingExp, Transform.Position, Vector3.Zero);
        (owner as Chapter5Boss4)?.OnShuiJingBroken();
        AIBattle.Effects?.Play(EffectName.ExploreLantern, Transform.Position, Vector3.UnitY);
        Owner.Destroy();
    }
}
