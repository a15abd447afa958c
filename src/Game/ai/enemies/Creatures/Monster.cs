namespace Game.Monster.AI;

/// <summary>A story creature that only a head shot hurts, at half its life a hit, until the player pierces armour.</summary>
public class Monster(AIInfo aiInfo, Transform? parent) : ThickSkinned(aiInfo, parent)
{
    private const float Hit = 0.5f;

    protected override string DeathClip => "Monster_Death";

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_Special_Melee_Attack;

    // A double arrow deals no more: the creature's hide takes what it takes.
    public override float GetHurtDamage(HitMaterial part, IArrow? arrowBase) => Pierces(part) ? Hit : 0;

    public override string? GetHurtAnim(HitMaterial hitMaterial) =>
        hitMaterial == HitMaterial.Head ? "Monster_Hit" : null;
}
