/*
 * Takes hits per body part; Hurt leaves the boss unchanged.
 */
namespace Game.Monster.AI;

public class Boss02(AIInfo aiInfo, Transform? parent) : AIBase(aiInfo, parent)
{
    public void Hurt(Boss02Partical part, RayHit hitInfo) { }
}
