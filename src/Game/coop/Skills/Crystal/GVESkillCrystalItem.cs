/*
 * Counts two clocks each frame, one between shots and one for the whole life, but only after
 * StartTimer has been called. GVESkillElement_Crystal drives it: Init right after the crystal is
 * made, SwitchState for the flight and the arrival, then StartTimer. The state only chooses which
 * child object shows; it neither starts nor holds back the shooting. A shot runs from Attack
 * through Fire to OnBulletArrive, which deals the damage, and Burst, which only draws the
 * explosion.
 */
using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;

/// <summary>
/// The skill crystal: made in the hand, flown up over the defended crystal, and there a turret that shoots a
/// bursting bullet at the nearest monster's head at each shot time until its attack time is over.
/// </summary>
public sealed class GVESkillCrystalItem : Component
{
    public enum State
    {
        JuJi = 0,
        Fly = 1,
        Target = 2,
    }

    private const float BulletScale = 6;
    private const float BulletSeconds = 0.2f;
    private const float BoomSeconds = 1.5f;

    public Template? CrystalBulletAsset;
    public Template? boomAsset;
    public SceneObject? JuJi;
    public SceneObject? Trail;

    [RuntimeOnly]
    public BattleGVEAIController? aiCtrl;

    [RuntimeOnly]
    public IRole? owner;

    public float damage = 10;
    public float attackTimer = 1;
    public float totalTime = 1;
    public float explosionRange;

    [RuntimeOnly]
    public bool startAttack;

    [RuntimeOnly]
    public float currentAttackTimer;

    [RuntimeOnly]
    public float currentTotalTimer;

    public State state { get; private set; }

    public void Init(IRole? owner, float damage, float attackTimer, float totalTime, float explosionRange)
    {
        (this.owner, this.damage, this.attackTimer, this.totalTime, this.explosionRange) = (
            owner,
            damage,
            attackTimer,
            totalTime,
            explosionRange
        );
        SwitchState(State.JuJi);
    }

    public void SwitchState(State next)
    {
        // A value cast from outside the enum is ignored, so the state and both child objects stay
        // as they were.
        if (next is not (State.JuJi or State.Fly or State.Target))
            return;
        state = next;
        // In State.JuJi both objects are hidden, the one called JuJi too: it shows only on
        // arrival.
        JuJi?.SetActive(next == State.Target);
        Trail?.SetActive(next == State.Fly);
    }

    public void StartTimer() => startAttack = true;

    /// <summary>
    /// A controller set beforehand is kept. With none found, Attack sees an empty list and never
    /// fires.
    /// </summary>
    protected override void Started() => aiCtrl ??= BattleController.Instance?.GetCtrl<BattleGVEAIController>();

    protected override void Update()
    {
        if (!startAttack)
            return;
        currentAttackTimer += Time.Delta;
        currentTotalTimer += Time.Delta;
        // At most one shot a frame, and the overshoot is dropped: with attackTimer 1 and frames of
        // 0.3 s, shots fall at 1.2 s and 2.4 s.
        if (currentAttackTimer > attackTimer)
        {
            currentAttackTimer = 0;
            Attack();
        }
        // Tested after the shot, so the last frame can still fire.
        if (currentTotalTimer > totalTime)
            Owner.Destroy();
    }

    /// <summary>Shoots at the head of the nearest live monster; the earlier in the list wins a tie.</summary>
    public void Attack()
    {
        AIBase? nearest = null;
        var best = float.MaxValue;
        foreach (var ai in aiCtrl?.curAIList ?? [])
        {
            // The head check here is what lets the call to Fire below dereference HeadPoint.
            if (ai.isDead || !ai.aiView.Exists() || ai.aiView.HeadPoint is null)
                continue;
            var distance = Vector3.Distance(ai.aiView.Transform.Position, Transform.Position);
            if (distance < best)
                (nearest, best) = (ai, distance);
        }
        if (nearest is not null)
            Fire(nearest.aiView.HeadPoint!.Position);
    }

    /// <summary>
    /// The target is a point fixed at the shot; the bullet doesn't follow a monster that walks on.
    /// </summary>
    public void Fire(Vector3 target)
    {
        var from = Transform.Position;
        var facing = target - from;
        // Closer than 0.0001 there is no usable direction to look along.
        var turn = facing.LengthSquared() > 1e-8f ? Rotations.Look(facing) : Quaternion.Identity;
        var anchor = BattleController.Instance?.effectTransform;
        // Without a bullet the hit lands at once instead of after BulletSeconds.
        if (CrystalBulletAsset?.Instantiate(from, turn, anchor) is not { } bullet)
        {
            OnBulletArrive(target);
            Burst(target);
            return;
        }
        bullet.Transform.LocalScale = new Vector3(BulletScale);
        bullet
            .Transform.TweenMove(target, BulletSeconds)
            .OnComplete(() =>
            {
                OnBulletArrive(target);
                Burst(bullet.Exists() ? bullet.Transform.Position : target);
                if (bullet.Exists())
                    bullet.Destroy();
            });
    }

    /// <summary>Hurts every live monster that stands within the burst's reach of the point, the aimed one included.</summary>
    public void OnBulletArrive(Vector3 target)
    {
        AudioController.Instance.PlayOneShot(AudioName.RouDunPao2);
        if (aiCtrl is null)
            return;
        // Collected first, so that Hurt can't disturb the walk over curAIList.
        List<AIBase> struck = [];
        foreach (var ai in aiCtrl.curAIList)
            if (
                !ai.isDead
                && ai.aiView.Exists()
                && Vector3.Distance(ai.aiView.Transform.Position, target) < explosionRange
            )
                struck.Add(ai);
        foreach (var ai in struck)
            ai.Hurt(owner, HitMaterial.Body, new DamageArrow(owner, damage));
    }

    private void Burst(Vector3 at)
    {
        if (boomAsset?.Instantiate(at, Quaternion.Identity, BattleController.Instance?.effectTransform) is { } boom)
        {
            // The damage reach doubles as the effect's scale, so changing explosionRange alters
            // both.
            boom.Transform.LocalScale = new Vector3(explosionRange);
            boom.Destroy(BoomSeconds);
        }
    }
}
