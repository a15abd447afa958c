using Framework.ResKit;
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Shows the hunt's assets arriving, then runs the action that it was opened with.</summary>
public sealed class HunterDownloadUI : UIViewBase
{
    public DownloadUI downloadUI = null!;

    /// <summary>What the gate does once the hunt's files are in, most often open the hunting lobby.</summary>
    public sealed record Entry(Action? Then);

    private Action? callBack;

    public override void Refresh(object?[] args)
    {
        GameDebug.Log("Waiting for the hunt's assets");
        OpenTopMenu();
        callBack = args is [Entry entry, ..] ? entry.Then : null;
        DownloadGate.Follow(HunterServer.Instance.resourceDownloaderOperation, downloadUI, OnDownloadComplete);
    }

    // A player who has left must not be pulled into the hunt when the download ends.
    public override void OnCloseStart()
    {
        base.OnCloseStart();
        HunterServer.Instance.resourceDownloaderOperation?.Completed -= OnDownloadComplete;
        if (Bar is { Owner.ActiveSelf: true } bar)
            bar.Close(true);
    }

    public override void OnPhysicalBack() => Windows.Back();

    public void OnDownloadComplete(PackageDownload operation)
    {
        if (HunterServer.Instance.CheckNeedDownload())
            return;
        CloseSelf();
        callBack?.Invoke();
    }
}
