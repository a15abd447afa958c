/*
 * Counts co-op events towards tasks through the inherited listener, while each subclass supplies
 * only its event and the lock that GoToTask checks.
 */
namespace NewbieTask;

/// <summary>A task played in co-op, whose button leads there once it is open.</summary>
public abstract class CoopTask(string eventId) : CountingTask(eventId)
{
    protected abstract bool IsLocked { get; }

    public override void GoToTask()
    {
        // Checked before CloseWindow, so a locked task leaves the event window open.
        if (IsLocked)
        {
            ToastLocked();
            return;
        }
        CloseWindow();
        CultivateSystem.Instance.equipmentSystem.Init();
        Action enter = () => UIController.Instance.OpenWin(WinName.GVEmainUI);
        // The main window is passed on as an action, not opened here.
        UIController.Instance.OpenWin(WinName.GVEDownloadUI, OpenFlag.Ignore, new GVEDownloadUI.Entry(enter));
    }
}

public sealed class CompleteGVE() : CoopTask(ConstKey.Newbie_CompleteGVE)
{
    protected override bool IsLocked => !Player.player.GVEUnLock();
}

public sealed class OpenGVEBox() : CoopTask(ConstKey.Newbie_OpenGVEBox)
{
    protected override bool IsLocked => !Player.player.gveMagickaUnlock;
}
