namespace Game.Monster.AI;

/// <summary>Has the health of its record, and heeds neither orders nor other people's gunfire.</summary>
public class Elephant : AnimalAttacker
{
    public Elephant(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        (reciveAttackOrder, ignoreOtherFire) = (false, true);
        // With less, the first head shot would be taken for the last.
        hp = preHP = aiInfo.hp;
    }

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, "Elephant_siwang", replace: true, blendTime: 0);
}
