/*
 * A component base for views, whose handler for the back button does nothing.
 */
namespace FrameWork;

public class UIViewBase : Component
{
    public void OnPhysicalBack() { }
}
