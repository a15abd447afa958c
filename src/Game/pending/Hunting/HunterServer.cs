/*
 * Singleton that reports nothing to download; EnterHunter shows a toast instead of opening a mode.
 */
namespace FrameWork;

public class HunterServer : Singleton<HunterServer>
{
    /// <summary>
    /// Null matches CheckNeedDownload being false; check it before reading progress.
    /// </summary>
    public Framework.ResKit.PackageDownload? resourceDownloaderOperation => null;

    public bool CheckNeedDownload() => false;

    public void EnterHunter() => CampaignView.ToastNotBuilt();
}
