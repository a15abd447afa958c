namespace Game.Monster.AI;

/// <summary>As tough as an armoured guard, though no part of it stops a bullet.</summary>
public class Bear(AIInfo aiInfo, Transform? parent) : AnimalAttacker(aiInfo, parent)
{
    protected override string DeathClip => "Bear_Death";

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_Special_Melee_Attack;

    public override float GetHurtDamage(HitMaterial part) => AnBao.ToughDamage(part);

    public override string GetHurtAnim(HitMaterial hitMaterial) => "Bear_Hit";

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    ) => base.Hurt(value, hitPartcal, attacker, velocity);
}
