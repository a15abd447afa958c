/*
 * Accepts refresh requests for a camera; how often makes no difference.
 */
namespace FrameWork;

public class CameraMove : Component
{
    public void Refresh() { }
}
