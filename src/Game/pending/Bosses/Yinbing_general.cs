/*
 * Adds a movement flag to HumanAttacker, false at construction.
 */
namespace Game.Monster.AI;

public class Yinbing_general(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    public bool IsMove { get; set; }
}
