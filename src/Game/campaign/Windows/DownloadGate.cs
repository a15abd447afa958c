using Framework.ResKit;

namespace FrameWork;

/// <summary>Puts a progress bar in a button's place until the assets behind that button have arrived.</summary>
internal static class DownloadGate
{
    public static void Show(
        bool isPending,
        PackageDownload? download,
        DownloadUI bar,
        SceneObject button,
        Action<PackageDownload> onCompleted
    )
    {
        button.SetActive(!isPending);
        bar.Owner.SetActive(isPending);
        if (isPending)
            Follow(download, bar, onCompleted);
    }

    public static void Follow(PackageDownload? download, DownloadUI bar, Action<PackageDownload> onCompleted)
    {
        bar.SetDownloader(download);
        download?.Completed -= onCompleted;
        download?.Completed += onCompleted;
    }
}
