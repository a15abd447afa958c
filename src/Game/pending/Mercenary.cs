/*
 * Adds only a distinct type to HumanAttacker, passing both arguments on.
 */
namespace Game.Monster.AI;

public class Mercenary(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent);
