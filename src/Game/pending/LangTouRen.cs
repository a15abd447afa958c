/*
 * HumanAttacker subtype with inherited behaviour; both constructor arguments go to the base.
 */
namespace Game.Monster.AI;

public class LangTouRen(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent);
