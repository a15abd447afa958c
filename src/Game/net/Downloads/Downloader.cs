/*
 * Makes one attempt per run of DownloadCoroutine: it waits for the network, starts the transfer
 * and polls the handler each frame for progress. A failed attempt goes through Retry to the base's
 * Restart, which queues the coroutine again, or to GiveUp. Each attempt has a new handler, which
 * starts from the length of the partial file, so bytes received earlier still count.
 */
using FrameWork.GameUtils;

namespace FrameWork.Systems.Net.Download;

/// <summary>Fetches one file, resuming after a break and checking its digest. It gives up after a few fruitless attempts.</summary>
public sealed class Downloader : DownloadBase
{
    private const int BufferSize = 204800;
    private const int MostFailures = 5;

    private readonly CancellationTokenSource _abort = new();
    private int _failures;
    private long _furthest;

    public Downloader(DownloadInfo info)
        : base(info) => TotalLength = info.Size;

    public Downloader(string asset, string url, string savePath)
        : base(asset, url, savePath) { }

    public override IEnumerator DownloadCoroutine()
    {
        yield return Wait.Until(HUtils.isNetworking);
        var fileName = DownloadFileHandler.FileNameOf(url);
        if (!HUtils.IsBelow(savePath, fileName))
        {
            GiveUp("The address names no file");
            yield break;
        }

        var handler = new DownloadFileHandler(savePath, fileName);
        var transfer = WebDownload.Fetch(url, handler, BufferSize, _abort.Token);
        for (var isOver = false; !isOver; )
        {
            yield return null;
            // Read before the length, so that the last pass reports the final byte count.
            isOver = transfer.IsCompleted;
            NowLength = handler.NowLength;
            OnDownloading?.Invoke(NowLength, handler.DownloadProgress);
        }

        // A null result means success; only then has the handler moved the file to FinalPath for
        // the digest check.
        if ((transfer.Result ?? CheckDigest(handler.FinalPath)) is { } error)
        {
            Retry(error);
            yield break;
        }
        IsComplete = true;
        OnDownloadComplete?.Invoke(this);
        Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        _abort.Cancel();
    }

    private string? CheckDigest(string file)
    {
        if (!DownloadMgr.NeedJudgeAsset || downloadInfo is null || GameUtil.GetFileMD5(file) == downloadInfo.md5)
            return null;
        // With the file gone, the next attempt starts from byte 0.
        File.Delete(file);
        return "The file does not match its digest";
    }

    // An attempt that got further than any before it does not count against the download.
    private void Retry(string error)
    {
        // Attempts ending at 100, 100 and 300 bytes set the count to 1, 2 and 1; five in a row
        // ending at 100 give up.
        _failures = NowLength > _furthest ? 1 : _failures + 1;
        _furthest = Math.Max(_furthest, NowLength);
        if (_failures < MostFailures)
            Restart();
        else
            GiveUp(error);
    }

    private void GiveUp(string error)
    {
        IsError = true;
        OnDownloadError?.Invoke(this, error);
        Dispose();
    }
}
