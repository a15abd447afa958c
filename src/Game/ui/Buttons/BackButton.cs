namespace FrameWork;

/// <summary>
/// A window's way out, the close button of a pop-up or the back button of a full window: unless its window gives it
/// a listener of its own, a click does what Esc does there.
/// </summary>
public sealed class BackButton : UIBtnBase
{
    protected override void DefaultListener()
    {
        if (!HasListeners && window.Exists())
            window.OnPhysicalBack();
    }
}
