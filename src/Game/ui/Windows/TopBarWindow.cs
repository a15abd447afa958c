using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A full window shown under the top bar: closing it takes the bar down with it, and the back key returns to the
/// window before it unless the window says otherwise.
/// </summary>
public abstract class TopBarWindow : UIViewBase
{
    public override void OnPhysicalBack() => Windows.Back();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
    }
}
