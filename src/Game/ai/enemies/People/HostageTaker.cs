namespace Game.Monster.AI;

/// <summary>Holds on to his hostage through any hit that does not kill him.</summary>
public class HostageTaker(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    public override bool ignoreHitAnim => true;

    public override string GetHurtAnim(HitMaterial hitMaterial) => "";

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_HostageTaker_Attack;
}
