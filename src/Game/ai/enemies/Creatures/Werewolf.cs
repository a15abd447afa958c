/*
 * Loses 0.6 to a hit that pierces, and shows its blood from OnPierced, which ThickSkinned calls
 * after its block test; the general wound effect is emptied because it would not wait for that
 * test.
 */
namespace Game.Monster.AI;

/// <summary>Takes two hits, and bleeds only from those that get through.</summary>
public class Werewolf(AIInfo aiInfo, Transform? parent) : ThickSkinned(aiInfo, parent)
{
    private const float Hit = 0.6f;

    protected override string DeathClip => "Werewolf_Die";

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_Special_Melee_Attack;

    public override float GetHurtDamage(HitMaterial part) => Pierces(part) ? Hit : 0;

    public override string? GetHurtAnim(HitMaterial hitMaterial) =>
        hitMaterial == HitMaterial.Head ? "Werewolf_Hit" : null;

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) { }

    protected override void OnPierced(RayHit? hitInfo)
    {
        // Without ray data there is no point or normal at which to place the blood, so none is
        // shown.
        if (hitInfo is { } hit)
            AIBattle.Effects?.Play(EffectName.Blood, hit.Point, hit.Normal);
    }
}
