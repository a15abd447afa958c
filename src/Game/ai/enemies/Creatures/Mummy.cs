/*
 * Swaps the blood of a wound for a dust effect at the point hit, and leaves to ThickSkinned the
 * question of which hits wound.
 */
namespace Game.Monster.AI;

/// <summary>Sheds dust instead of blood.</summary>
public class Mummy(AIInfo aiInfo, Transform? parent) : ThickSkinned(aiInfo, parent)
{
    protected override string DeathClip => "Mummy_die";

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        AIBattle.Effects?.Play(EffectName.Hit_Mummy, point, dir);

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }
}
