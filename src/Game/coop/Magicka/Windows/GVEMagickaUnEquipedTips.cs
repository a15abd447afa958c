/*
 * Keeps the caller's action until the player answers: confirming runs it at most once, and
 * cancelling or going back drops it.
 */
namespace FrameWork;

/// <summary>Asks before a time-limited card leaves its slot, which uses it up.</summary>
public sealed class GVEMagickaUnEquipedTips : PopupView
{
    public UIBtnBase Confirm = null!,
        Cancel = null!;

    public Action? callback { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        Confirm.AddListener(OnConfirm);
        Cancel.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        callback = ActionAt(args, 0);
    }

    public void OnConfirm()
    {
        // Cleared before it runs, so a second press finds nothing to run. The window closes only
        // after the action has returned.
        var run = callback;
        callback = null;
        run?.Invoke();
        CloseSelf();
    }

    public override void OnPhysicalBack()
    {
        callback = null;
        CloseSelf();
    }
}
