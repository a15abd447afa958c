using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// The poison demon's bolt. From the moment it leaves the hand it ticks: each tick hurts the defence target it was
/// aimed at and heals the monsters in its reach. Where it lands it spreads into a pool of that reach.
/// </summary>
public sealed class PoisonYoumoBullet : GVEAIBullet
{
    private const float GroundProbe = 10;
    private const float PoolLift = 0.2f;

    [RuntimeOnly]
    public new GVETarget? target;

    [RuntimeOnly]
    public float range,
        addHpPercent,
        duration,
        interval;

    [RuntimeOnly]
    public new float damage;

    [RuntimeOnly]
    public new IRole? owner;

    [RuntimeOnly]
    public BattleGVEAIController? aiController;

    [RuntimeOnly]
    public float currentAttackTimer,
        currentDurationTimer;

    public void Init(
        IRole? owner,
        GVETarget? target,
        float range,
        float damage,
        float addHpPercent,
        float duration,
        float interval
    )
    {
        (this.owner, this.target, this.range, this.damage) = (owner, target, range, damage);
        (this.addHpPercent, this.duration, this.interval) = (addHpPercent, duration, interval);
        aiController = BattleController.Instance.GetCtrl<BattleGVEAIController>();
    }

    protected override void Update()
    {
        currentAttackTimer += Time.Delta;
        currentDurationTimer += Time.Delta;
        if (currentAttackTimer >= interval)
        {
            Tick();
            currentAttackTimer = 0;
        }
        if (currentDurationTimer >= duration)
            Owner.Destroy();
    }

    private void Tick()
    {
        if (target is { } aimed)
            aimed.ValueHurt(damage);
        PoisonPool.HealAround(aiController, Transform.Position, range, addHpPercent);
    }

    /// <summary>No blow on landing: the bolt lies down as a pool on the ground below it.</summary>
    public override void Explosion()
    {
        BulletObj?.SetActive(false);
        ExploreEffectObj?.SetActive(true);
        if (
            PhysicsQuery.Raycast(
                new Ray(Transform.Position, -Vector3.UnitY),
                out var ground,
                GroundProbe,
                LayerMask.Of(Layers.Ground),
                triggers: false
            )
        )
            Transform.Position = ground.Point + PoolLift * Vector3.UnitY;
        // With no ground in reach the pool stays where the bolt burst, which is where it was aimed.
        Transform.LocalScale = new Vector3(range);
    }
}

/// <summary>The burst a dying poison demon leaves: for a while it heals the monsters within its reach.</summary>
public sealed class PoisonExplosion : Component
{
    [RuntimeOnly]
    public float interval,
        duration,
        addHpPercent,
        range,
        currentAttackTimer,
        currentDurationTimer;

    [RuntimeOnly]
    public BattleGVEAIController? aiController;

    public void Init(float interval, float duration, float range, float addHpPercent)
    {
        (this.interval, this.duration, this.range, this.addHpPercent) = (interval, duration, range, addHpPercent);
        aiController = BattleController.Instance.GetCtrl<BattleGVEAIController>();
        Transform.LocalScale = new Vector3(range);
    }

    protected override void Update()
    {
        currentAttackTimer += Time.Delta;
        currentDurationTimer += Time.Delta;
        if (currentAttackTimer >= interval)
        {
            PoisonPool.HealAround(aiController, Transform.Position, range, addHpPercent);
            currentAttackTimer = 0;
        }
        if (currentDurationTimer >= duration)
            Owner.Destroy();
    }
}

/// <summary>What a poison pool does to the monsters standing in it.</summary>
internal static class PoisonPool
{
    public static void HealAround(BattleGVEAIController? registry, Vector3 centre, float range, float share)
    {
        if (registry is null)
            return;
        foreach (var ai in registry.curAIList)
        {
            if (ai.isDead || !ai.aiView.Exists() || ai is not GVEAIBase monster)
                continue;
            if (Vector3.Distance(ai.aiView.Transform.Position, centre) < range)
                monster.AddHp((int)(monster.battleRoleInfo.GetMaxHp() * share));
        }
    }
}
