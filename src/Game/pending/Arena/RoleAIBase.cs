/*
 * A HumanAttacker with a RoleAIWeapon, null until assigned.
 */
namespace Game.Monster.AI;

public class RoleAIBase(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    public RoleAIWeapon? weapon;
}
