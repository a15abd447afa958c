/*
 * Derives the remote address and the local folder from one relative path and hands both to an
 * HttpDownloadItem, which does the transfer. A path that leads out of the data folder makes the
 * constructor throw.
 */
namespace FrameWork.HotUpdate;

/// <summary>One file of an update, by its path below the data folder.</summary>
public sealed class Downloader(string path)
{
    public string url { get; set; } = $"{HConstant.LOCALE_ASSETS_BUNDLE_URL}{HUtils.GetPlatform()}/{path}";

    /// <summary>The folder that it goes into.</summary>
    public string localPath { get; set; } = Path.GetDirectoryName(HUtils.PathBelow(HUtils.DataPathWithPlatform, path))!;
    public HttpDownloadItem? item { get; private set; }

    public Action<HttpDownloadItem>? onDownloadStart { get; set; }
    public Action<HttpDownloadItem>? onDownloading { get; set; }
    public Action<HttpDownloadItem>? onDownloadSuccess { get; set; }
    public Action<string>? onDownloadFaild { get; set; }

    public HttpDownloadItem StartDownload()
    {
        GameDebug.Log("开始下载资源：" + url);
        // The callbacks are copied into the new item here, so one that is set on this object later
        // does not reach the running download.
        item = new(url, localPath)
        {
            onDownloadStart = onDownloadStart,
            onDownloading = onDownloading,
            onDownloadSuccess = onDownloadSuccess,
            onDownloadFaild = onDownloadFaild,
        };
        item.StartDownload();
        return item;
    }
}
