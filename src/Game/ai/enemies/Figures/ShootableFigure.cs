namespace Game.Monster.AI;

/// <summary>Something made to be shot at: it has no blood, and earns no last-shot cinematic.</summary>
public abstract class ShootableFigure(AIInfo aiInfo, Transform? parent) : AnimalAttacker(aiInfo, parent)
{
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => false;

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) { }

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }
}
