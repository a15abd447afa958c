/*
 * Fixes health at 1 and each hit at 0.34, whatever the part or arrow, so three hits add up to
 * 1.02. Both overloads of GetHurtDamage must agree for that. Hurt shows the boss's health after
 * the base has dealt with the hit.
 */
namespace Game.Monster.AI;

/// <summary>A boss who takes three hits from any weapon.</summary>
public class KravokBoss : AIBase
{
    private const float Hit = 0.34f;

    public KravokBoss(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => MaxHp = 1;

    public override float GetHurtDamage(HitMaterial part) => Hit;

    public override float GetHurtDamage(HitMaterial part, IArrow? arrowBase) => Hit;

    public override string GetHurtAnim(HitMaterial hitMaterial) => "BOSS_Souji";

    public override void Hurt(
        IRole? attackRole,
        IHitObject hitPartcal,
        IAttackObject? attackObj,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        base.Hurt(attackRole, hitPartcal, attackObj, velocity, hitInfo);
        ShowBossHealth(hitPartcal, attackObj);
    }
}
