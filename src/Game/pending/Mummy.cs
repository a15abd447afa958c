/*
 * HumanAttacker subtype that contributes a type name and no behaviour.
 */
namespace Game.Monster.AI;

public class Mummy(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent);
