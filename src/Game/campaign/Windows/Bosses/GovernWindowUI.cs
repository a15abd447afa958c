/*
 * Closes the window the same way from its cancel button as from the physical back action.
 */
namespace FrameWork;

/// <summary>A note on governing a region.</summary>
public sealed class GovernWindowUI : UIViewBase
{
    public UIBtnBase CancelButton = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
    }

    public override void OnPhysicalBack() => CloseSelf();
}
