/*
 * Shares one instance through a static field that other code can reassign.
 */
namespace FrameWork;

public class CanvasFiter
{
    public static CanvasFiter Instance = new();

    public void ResetCanvasFiter() { }
}
