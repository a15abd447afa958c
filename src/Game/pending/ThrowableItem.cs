/*
 * Component whose Throw does nothing unless a subclass overrides it.
 */
namespace FrameWork;

public class ThrowableItem : Component
{
    public virtual void Throw(Vector3 force) { }
}
