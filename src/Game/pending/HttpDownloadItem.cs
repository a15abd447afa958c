/*
 * Optional download callbacks plus two length reads; both lengths are 0, so guard any progress
 * division.
 */
namespace FrameWork;

public class HttpDownloadItem
{
    public Action<HttpDownloadItem>? onDownloadStart,
        onDownloading,
        onDownloadSuccess;
    public Action<string>? onDownloadFaild;

    public long GetLength() => 0;

    public long GetCurrentLength() => 0;
}
