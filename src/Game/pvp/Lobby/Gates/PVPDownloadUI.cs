using Framework.ResKit;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Shows the download of the arena's files, and once nothing is missing closes and runs its callback.</summary>
public sealed class PVPDownloadUI : UIViewBase
{
    public DownloadUI downloadUI = null!;

    /// <summary>What the gate does once the arena's files are in, most often open the arena's lobby.</summary>
    public sealed record Entry(Action? Then);

    private Action? callBack;
    private PackageDownload? operation;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        GameDebug.Log("PVPDownloadUI Refresh");
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        callBack = args is [Entry entry, ..] ? entry.Then : null;
        PVPServer.Instance.CheckNeedDownload();
        if (operation is not null)
            operation.Completed -= OnDownloadComplete;
        operation = PVPServer.Instance.resourceDownloaderOperation;
        downloadUI.SetDownloader(operation);
        if (operation is null)
            return;
        operation.Completed += OnDownloadComplete;
        // What finished before the window opened is not heard again.
        if (!operation.IsPending)
            OnDownloadComplete(operation);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        if (operation is not null)
            operation.Completed -= OnDownloadComplete;
        Bar.Close(true);
    }

    // Going back shows again the window that the gate replaced; the gate is a pop-up, which that would leave on top.
    public override void OnPhysicalBack()
    {
        Windows.Back();
        CloseSelf();
    }

    public void OnDownloadComplete(PackageDownload _)
    {
        if (PVPServer.Instance.CheckNeedDownload() || Windows.Get(WinName.PVPDownloadUI) is not { isVisiable: true })
            return;
        var then = callBack;
        CloseSelf();
        then?.Invoke();
    }
}
