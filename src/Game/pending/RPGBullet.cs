/*
 * Component whose Move takes a path and an optional target, keeping neither.
 */
namespace FrameWork;

public class RPGBullet : Component
{
    public void Move(Vector3[] path, float time, float damage, Transform? target) { }
}
