/*
 * Abstract AIBase adding a hide flag; a concrete subclass must be instantiated.
 */
namespace Game.Monster.AI;

public abstract class MonsterModeAIFriend(AIInfo info, Transform? parent) : AIBase(info, parent)
{
    public bool isHide;
}
