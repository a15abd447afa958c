/*
 * Supplies this character's own hurt and death clips. Only a head hit changes the death clip,
 * which cuts in without a blend.
 */
namespace Game.Monster.AI;

/// <summary>A spear thrower.</summary>
public class LangTouRen(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    public override string GetHurtAnim(HitMaterial hitMaterial) => "Langtouren_hit";

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(
            AIAnimType.Die,
            hitMaterial == HitMaterial.Head ? "Langtouren_head_die" : "Langtouren_body_die",
            replace: true,
            blendTime: 0
        );
}
