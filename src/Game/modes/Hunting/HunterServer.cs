namespace FrameWork;

/// <summary>The way into the hunting duels, once their grounds are on the device.</summary>
public sealed class HunterServer : Singleton<HunterServer>
{
    /// <summary>The grounds ship with the game; a build that fetches them later shows their progress here.</summary>
    public Framework.ResKit.PackageDownload? resourceDownloaderOperation => null;

    public bool CheckNeedDownload() => resourceDownloaderOperation is { } download && !download.IsDone;

    public void EnterHunter()
    {
        var windows = UIController.Instance;
        if (CheckNeedDownload())
            windows.OpenWin(
                WinName.HunterDownloadUI,
                OpenFlag.Ignore,
                new HunterDownloadUI.Entry(() => windows.OpenWin(WinName.HunterMainUI))
            );
        else
            windows.OpenWin(WinName.HunterMainUI, OpenFlag.Ignore);
    }
}
