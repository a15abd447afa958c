/*
 * Takes requests to show settings or a timer, and switches nothing.
 */
namespace FrameWork;

public class GVEPrepareUI
{
    public void SetToSetting() { }

    public void SetToTimer(Timer timer) { }
}
