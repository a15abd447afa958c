/*
 * Overrides the physical back button with nothing, so the base handling does not run.
 */
namespace FrameWork;

public class PVPPrepareUI : UIViewBase
{
    public void SetToSetting() { }

    public void SetToTimer(Timer timer) { }

    public override void OnPhysicalBack() { }
}
