/*
 * Dispatches Event_CGSkip both when skipBtn is pressed and on a physical back, since the button's
 * listener is OnPhysicalBack itself.
 */
namespace FrameWork;

/// <summary>The button that skips a cut-scene.</summary>
public sealed class UISkip : UIViewBase
{
    public UIBtnBase skipBtn = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        skipBtn.AddListener(OnPhysicalBack);
    }

    public override void OnPhysicalBack() => EventCenter.Dispatch("Event_CGSkip");
}
