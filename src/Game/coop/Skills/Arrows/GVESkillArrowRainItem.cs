using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;

/// <summary>
/// A rain of arrows over a round of ground: every tick it hurts and slows each monster inside, and it goes
/// when its time is up. Several may fall at once, and a monster under two takes both.
/// </summary>
public sealed class GVESkillArrowRainItem : Component
{
    // A slow outlasts the tick that gave it a little, so that the next tick renews it without a gap.
    private const float SlowOverlap = 0.2f;

    private readonly List<AIBase> _inside = [];

    /// <summary>The falling arrows: they keep their own size while the area is scaled to its reach.</summary>
    public Transform? volley;

    [RuntimeOnly]
    public BattleGVEAIController? aiCtrl;

    [RuntimeOnly]
    public IRole? owner;

    public float damage = 10;
    public float attackInterval = 1;
    public float totalTime = 1;
    public float range = 5;
    public float slowPercent = 0.2f;

    [RuntimeOnly]
    public float currentAttackTimer;

    [RuntimeOnly]
    public float currentTotalTimer;

    public void Init(IRole? owner, float damage, float attackTimer, float totalTime, float slowPercent, float range)
    {
        (this.owner, this.damage, attackInterval, this.totalTime, this.slowPercent, this.range) = (
            owner,
            damage,
            attackTimer,
            totalTime,
            slowPercent,
            range
        );
        Transform.LocalScale = new Vector3(range, 1, range);
        if (volley is null || range <= 0)
            return;
        volley.LocalScale = new Vector3(1 / range, 1, 1 / range);
        foreach (var rain in volley.Owner.GetAllInChildren<ParticleSystem>(includeInactive: true))
            rain.Radius = range;
    }

    protected override void Started() => aiCtrl ??= BattleController.Instance?.GetCtrl<BattleGVEAIController>();

    protected override void Update()
    {
        currentAttackTimer += Time.Delta;
        currentTotalTimer += Time.Delta;
        if (currentAttackTimer > attackInterval)
        {
            // What is left over is dropped: at most one tick a frame.
            currentAttackTimer = 0;
            Attack();
        }
        if (currentTotalTimer > totalTime)
            Owner.Destroy();
    }

    public void Attack()
    {
        if (aiCtrl is null)
            return;
        // A monster that dies of the tick may leave the list while it is walked.
        _inside.Clear();
        var centre = Transform.Position;
        foreach (var ai in aiCtrl.curAIList)
            if (!ai.isDead && ai.aiView.Exists() && Vector3.Distance(ai.aiView.Transform.Position, centre) < range)
                _inside.Add(ai);
        foreach (var ai in _inside)
        {
            ai.Hurt(owner, HitMaterial.Body, new DamageArrow(owner, damage));
            if (!ai.isDead)
                ai.GetElement<SpecialStateElement>()
                    ?.AddTimerState(SpecialStateID.SlowSpeed, attackInterval + SlowOverlap, slowPercent);
        }
        _inside.Clear();
    }
}
