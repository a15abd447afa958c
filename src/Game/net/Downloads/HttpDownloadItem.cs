namespace FrameWork.HotUpdate;

/// <summary>
/// Downloads a file on a worker, and calls back on the main thread: the start, then progress every frame, then one of
/// success and failure. An item is started once; after a failure a new one resumes from the partial file.
/// </summary>
public sealed class HttpDownloadItem(string url, string path) : DownloadItem(url, path)
{
    private const int ChunkSize = 20480;

    private DownloadFileHandler? _file;

    public Action<HttpDownloadItem>? onDownloadStart { get; set; }
    public Action<HttpDownloadItem>? onDownloading { get; set; }
    public Action<HttpDownloadItem>? onDownloadSuccess { get; set; }
    public Action<string>? onDownloadFaild { get; set; }

    public bool HasFailed { get; private set; }

    public override void StartDownload() => GamePlay.Instance.StartRoutine(Pump(Begin()));

    public override float GetProcess() => _file?.DownloadProgress ?? 0;

    public override long GetCurrentLength() => _file?.NowLength ?? 0;

    public override long GetLength() => _file?.TotalLength ?? 0;

    /// <summary>The transfer ends by itself; nothing needs releasing.</summary>
    public override void Destroy() { }

    private Task<string?> Begin()
    {
        try
        {
            base.StartDownload();
            _file = new DownloadFileHandler(m_savePath, DownloadFileHandler.FileNameOf(m_srcUrl));
            return WebDownload.Fetch(m_srcUrl, _file, ChunkSize);
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or ArgumentException or UnauthorizedAccessException)
        {
            GameDebug.Log("下载出错", error.Message);
            return Task.FromResult<string?>(error.Message);
        }
    }

    private IEnumerator Pump(Task<string?> transfer)
    {
        for (var isOver = false; !isOver; )
        {
            yield return null;
            isOver = transfer.IsCompleted;
            if (_file is not { HasBegun: true })
                continue;
            if (!isStartDownload)
            {
                isStartDownload = true;
                onDownloadStart?.Invoke(this);
            }
            onDownloading?.Invoke(this);
        }

        isStartDownload = false;
        HasFailed = transfer.Result != null;
        IsDownloadComplete = !HasFailed;
        if (transfer.Result is { } error)
            onDownloadFaild?.Invoke(error);
        else
            onDownloadSuccess?.Invoke(this);
    }
}
