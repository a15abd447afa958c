namespace Game.Monster.AI;

/// <summary>An animal that hurls itself at the player, and that any hit kills.</summary>
public abstract class Pouncer(AIInfo aiInfo, Transform? parent) : AnimalAttacker(aiInfo, parent)
{
    /// <summary>Carries it while it waits for its chance, if it does not keep still.</summary>
    protected Tween? tween;

    public override float GetHurtDamage(HitMaterial part) => 1;

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_Special_Melee_Attack;

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    ) => base.Hurt(value, hitPartcal, attacker, velocity);

    public void StopHover() => tween?.Kill();

    public override void Dispose()
    {
        base.Dispose();
        StopHover();
    }
}
