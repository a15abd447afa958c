/*
 * Gives crosshairs a base; Restart isn't virtual, so subclasses cannot override it.
 */
namespace FrameWork;

public class CrosshairBase : Component
{
    public void Restart() { }
}
