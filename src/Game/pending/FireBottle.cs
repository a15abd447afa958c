/*
 * Component whose bomb and throw calls leave its state untouched.
 */
namespace FrameWork;

public class FireBottle : Component
{
    public void BombBottle(Vector3 position) { }

    public void EventThrow() { }
}
