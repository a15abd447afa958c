/*
 * Adds a shield flag to HumanAttacker, false until set after construction.
 */
namespace Game.Monster.AI;

public class VrakeSoldiers(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    public bool HasShield { get; set; }
}
