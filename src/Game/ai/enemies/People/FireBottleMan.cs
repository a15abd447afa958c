/*
 * Carries this man's death over to those near him in two steps. A shot that the base PreChangeHp
 * accepts also books 200 against others within 5 m, and the bottle itself bursts later, in
 * OnBeforeDie.
 */
namespace Game.Monster.AI;

/// <summary>Carries a fire bottle, which bursts when he dies and kills those round him.</summary>
public class FireBottleMan(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    private const float DamageRadius = 5;
    private const int BurstDamage = 200;

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase)
    {
        if (!base.PreChangeHp(part, arrowBase))
            return false;
        AIBattle.ForEachNear(
            aiView.Transform.Position,
            DamageRadius,
            ai =>
            {
                // Anyone whose preHP is already spent is passed over.
                if (ai.preHP > 0)
                    ai.PreChangeHp(BurstDamage);
            }
        );
        return true;
    }

    public override void OnBeforeDie() => aiView.GetInChildren<FireBottle>()?.BombBottle(aiView.Transform.Position);
}
