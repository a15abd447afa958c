/*
 * An arrow sticks in the part and is marked as on target even if the boss is dead or absent, but
 * only a living boss is hurt.
 */
using Game.Monster.AI;

namespace FrameWork;

public enum Boss02ParticalType
{
    Human,
    Head,
    Root,
}

/// <summary>A part of the helicopter boss, which only arrows can hurt.</summary>
public sealed class Boss02Partical : HumanParticalBase
{
    public Boss02ParticalType type;

    public override void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (attackObject is not ArrowBase arrow)
            return;
        arrow.Insert(hitInfo.PointNow(localPositon), Transform, true);
        arrow.isTarget = true;
        if (aiBase is not Boss02 { isDead: false } boss)
            return;
        // A guard holds back only the arrow's OnAttack; boss.Hurt runs either way.
        if (!IsGuarded)
            arrow.OnAttack(hitInfo, [this]);
        boss.Hurt(this, hitInfo);
    }
}
