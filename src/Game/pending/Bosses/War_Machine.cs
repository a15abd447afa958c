/*
 * Adds a hide flag to AIBoss; nothing here reacts to it.
 */
namespace Game.Monster.AI;

public class War_Machine(AIInfo aiInfo, Transform? parent) : AIBoss(aiInfo, parent)
{
    public bool hide;
}
