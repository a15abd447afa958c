/*
 * Loses 0.5 to a hit that pierces and nothing to others, by the test in ThickSkinned, which also
 * calls the hook that sounds the wound.
 */
namespace Game.Monster.AI;

/// <summary>A shaggy brute of the snow, who takes two hits.</summary>
public class Wampa(AIInfo aiInfo, Transform? parent) : ThickSkinned(aiInfo, parent)
{
    private const float Hit = 0.5f;

    protected override string DeathClip => "Wampa_die";

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_Special_Melee_Attack;

    public override float GetHurtDamage(HitMaterial part) => Pierces(part) ? Hit : 0;

    /// <summary>
    /// A body shot let through by the talent does damage but has no flinch clip.
    /// </summary>
    public override string? GetHurtAnim(HitMaterial hitMaterial) =>
        hitMaterial == HitMaterial.Head ? "Wampa_hit" : null;

    protected override void OnPierced(RayHit? hitInfo) => AudioController.Instance.PlayOneShot(AudioName.Wampa);
}
