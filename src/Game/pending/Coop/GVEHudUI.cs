/*
 * Overrides the physical back action with nothing, so the base handling doesn't run.
 */
namespace FrameWork;

public class GVEHudUI : UIViewBase
{
    public override void OnPhysicalBack() { }

    public void ShowIcon(GVEObstacle obstacle) { }

    public void RemoveIcon(GVEObstacle obstacle) { }
}
