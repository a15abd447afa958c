namespace FrameWork;

public class GVEPrepareUI : UIViewBase
{
    public override void OnPhysicalBack() { }

    public void SetToSetting() { }

    public void SetToTimer(Timer timer) { }
}
