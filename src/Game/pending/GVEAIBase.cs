/*
 * HumanAttacker that also carries its own GVEAIInfo, created anew per instance.
 */
namespace Game.Monster.AI;

public class GVEAIBase(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    public GVEAIInfo gveAIInfo = new();
}
