/*
 * Passes a hit from any attack object to a living drone as damage, then shows smoke and a glow if
 * the drone survives.
 */
using FrameWork.Art;

namespace FrameWork;

/// <summary>A drone's hull, which any shot can damage.</summary>
public sealed class UAVPartical : HumanParticalBase
{
    private static readonly Vector3 GlowScale = new(3);

    /// <summary>Shown once it has been hit and survived.</summary>
    public SceneObject? smoke;

    public UAVPartical() => hitMaterial = HitMaterial.UAV;

    public override void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (aiBase is not { isDead: false } drone)
            return;
        // Null when the attack object is no bullet. The damage is still worked out, and the
        // velocity comes from the attack object itself.
        var bullet = attackObject as Bullet;
        attackObject.OnAttack(hitInfo, [this]);
        drone.Hurt(drone.GetHurtDamage(HitMaterial.UAV, bullet), this, bullet, attackObject.velocity);
        // Hurt may just have killed it, so the flag is read again.
        if (drone.isDead)
            return;
        smoke?.SetActive(true);
        AIBattle.Effects?.Play(EffectName.Hit_Glow, hitInfo.PointNow(localPositon), Vector3.Forward, GlowScale);
    }
}
