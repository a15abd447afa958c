/*
 * Fires stunning bullets at randomly picked monsters in range when a hit leaves the tower alive
 * and off cooldown. Hurt applies the damage through the base and calls Volley, which collects
 * candidates in targetAl, shuffles as many as it needs to the front and calls Fire for each. Fire
 * sends one bullet with FollowMove and stuns the monster on arrival.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>A gun tower: when it is struck, it fires stunning bullets at a few monsters in reach, then cools down.</summary>
public sealed class GVEObstacle_C(GVEObstacleData data) : GVEObstacle(data)
{
    private const float BulletScale = 2.5f;
    private const float FlightTime = 1;

    public float attackCD = 3;
    public float attackRange = 3;
    public float dizzinessTimer = 2;
    public float attackNumber = 2;
    public bool skillInCD;
    public List<AIBase> targetAl { get; } = [];

    public override void Init()
    {
        // Loads the row first. Its columns are used differently in GVEObstacle_B: property1 is the
        // shot count here and the shock timer there.
        base.Init();
        attackCD = magickaMonsterData.property4;
        attackRange = magickaMonsterData.property2;
        dizzinessTimer = magickaMonsterData.property3;
        attackNumber = magickaMonsterData.property1;
    }

    public override void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        base.Hurt(attacker, hitMaterial, arrow);
        if (!isDead && !skillInCD)
            Volley();
    }

    private void Volley()
    {
        targetAl.Clear();
        if (HasView)
            foreach (var ai in BattleController.Instance.GetCtrl<BattleGVEAIController>()?.curAIList ?? [])
                if (
                    !ai.isDead
                    && ai.aiView.Exists()
                    && Vector3.Distance(ai.aiView!.Transform.Position, view.Position) < attackRange
                )
                    targetAl.Add(ai);
        // Swaps a random remaining candidate into each leading slot until the slots to be fired at
        // are filled. With attackNumber 2 and five candidates, i = 1 fills slot 0, i = 2 fills
        // slot 1, and 2 > 2 ends the loop. When there are no more candidates than shots, no draw
        // is needed.
        if (attackNumber > 0 && attackNumber < targetAl.Count)
            for (var i = 1; ; i++)
            {
                var j = Rng.Range(i - 1, targetAl.Count);
                (targetAl[i - 1], targetAl[j]) = (targetAl[j], targetAl[i - 1]);
                if (!(attackNumber > i))
                    break;
            }
        for (var fired = 0; attackNumber > 0 && fired < targetAl.Count && attackNumber > fired; fired++)
            Fire(targetAl[fired]);
        skillInCD = true;
        Schedule.After(attackCD, () => skillInCD = false);
    }

    private void Fire(AIBase monster)
    {
        var start = (targetView as GVEObstacleView_C)?.attackPoint?.Position ?? view.Position;
        var effects = BattleController.Instance.GetCtrl<BattleEffectCtrl>();
        if (
            effects?.Play(EffectName.FangYuTa_C_GongJi, start, Vector3.UnitZ, BulletScale * Vector3.One)
            is not { } bullet
        )
            return;
        var item = bullet.effect.Transform;
        FollowMove(monster.roleView.GetHeadPoint(), item, Vector3.Zero)
            .OnComplete(() =>
            {
                // The monster may have died during the flight, and then gets no stun.
                if (!monster.isDead)
                    monster.GetElement<SpecialStateElement>()?.AddTimerState(SpecialStateID.Shock, dizzinessTimer);
                if (item.Exists())
                    item.Owner.Destroy();
            });
    }

    /// <summary>Moves the item from where it is to the target in one second, reading the target anew each update.</summary>
    public static Tween FollowMove(Transform target, Transform item, Vector3 offset)
    {
        var start = item.Position;
        return Tweens
            .Value(
                0,
                1,
                FlightTime,
                t =>
                {
                    // Interpolates from the fixed start to the target's present place, so at t = 1
                    // the bullet meets even a moving monster.
                    if (item.Exists() && target.Exists())
                        item.Position = start + (target.Position + offset - start) * Math.Clamp(t, 0, 1);
                }
            )
            .WithEase(Ease.Linear);
    }
}
