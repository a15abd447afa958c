/*
 * View whose override of OnPhysicalBack swallows the event by doing nothing.
 */
namespace FrameWork;

public class QTEUI : UIViewBase
{
    public void ActionWrong() { }

    public override void OnPhysicalBack() { }
}
