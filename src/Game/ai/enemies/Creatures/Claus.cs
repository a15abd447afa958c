namespace Game.Monster.AI;

/// <summary>A festive brawler, who shows no wounds.</summary>
public class Claus(AIInfo aiInfo, Transform? parent) : AnimalAttacker(aiInfo, parent)
{
    protected override string DeathClip => "Claus_die";

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) { }
}
