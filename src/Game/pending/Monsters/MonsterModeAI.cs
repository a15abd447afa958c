/*
 * AIBase subtype that gives each instance its own ZergData.
 */
namespace Game.Monster.AI;

public class MonsterModeAI(AIInfo aiInfo, Transform? parent) : AIBase(aiInfo, parent)
{
    public ZergData zergData = new();
}
