/*
 * Extends HumanAttacker with a path index and two flags, all public.
 */
namespace Game.Monster.AI;

public class BOSS_JiJia(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    public int pathIndex;
    public bool isMove;
    public bool isShotDown;
}
