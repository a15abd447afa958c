/*
 * Component whose Move takes target, time and damage but keeps none of them.
 */
namespace FrameWork;

public class Grenade : Component
{
    public void Move(Vector3 targetPos, float MoveTime, float damage) { }
}
