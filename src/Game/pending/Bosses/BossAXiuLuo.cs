/*
 * Keeps its own health figures and headNub, all 0 until set.
 */
namespace Game.Monster.AI;

public class BossAXiuLuo(AIInfo aiInfo, Transform? parent) : AIBase(aiInfo, parent)
{
    public float maxHp,
        currentHp;
    public int headNub;
}
