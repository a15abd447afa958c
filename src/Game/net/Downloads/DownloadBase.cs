/*
 * Holds what downloads share: lengths and flags, the callbacks, and the coroutine task that does
 * the work. Start raises OnDownloadStart and queues DownloadCoroutine, which subclasses override;
 * a subclass that fails can call Restart, which queues the same coroutine again after a pause.
 * Stop and Dispose end the task, and Dispose also drops the completion callback, so a subclass has
 * to raise that one before disposing.
 */
namespace FrameWork.Systems.Net.Download;

/// <summary>A download with lengths and callbacks, run as a task of the <see cref="CoroutineMgr"/>.</summary>
public class DownloadBase
{
    private const float RetryPause = 1;

    /// <summary>
    /// The task queued last. Queue replaces it, so Dispose breaks either the running download or
    /// the pause before a retry.
    /// </summary>
    private CoroutineModel? _task;

    public DownloadBase() { }

    public DownloadBase(DownloadInfo info)
        : this(info.assetName, info.url, info.savePath) => downloadInfo = info;

    /// <exception cref="InvalidDataException">The folder lies outside the data root.</exception>
    public DownloadBase(string assetName, string url, string savePath)
    {
        (this.assetName, this.url) = (assetName, url);
        // PathBelow checks a name inside the folder, and GetDirectoryName then cuts that name off:
        // weapon is checked as weapon/_ and comes back as the full path of the weapon folder.
        this.savePath = Path.GetDirectoryName(HUtils.PathBelow(HUtils.DataPathWithOutPlatform, savePath + "/_"))!;
        GameDebug.Log("下载资源 资源路径为", savePath);
        Directory.CreateDirectory(this.savePath);
    }

    public string assetName { get; set; } = "";
    public string url { get; } = "";
    public string savePath { get; } = "";
    public bool IsComplete { get; set; }
    public bool IsError { get; protected set; }
    public bool IsRestart { get; private set; }
    public virtual long NowLength { get; set; }
    public virtual long TotalLength { get; set; }

    public Action<DownloadBase>? OnDownloadStart { get; set; }

    /// <summary>Takes the bytes so far, and the progress.</summary>
    public Action<long, float>? OnDownloading { get; set; }
    public Action<DownloadBase>? OnDownloadComplete { get; set; }
    public Action<DownloadBase>? OnDownloadStop { get; set; }
    public Action<DownloadBase>? OnDownloadResume { get; set; }
    public Action<Downloader, string>? OnDownloadError { get; set; }

    protected DownloadInfo? downloadInfo { get; }

    public virtual DownloadBase Start()
    {
        // Raised here and not in the coroutine, so that a retry, which skips Start, does not raise
        // it again.
        OnDownloadStart?.Invoke(this);
        Queue(DownloadCoroutine());
        return this;
    }

    /// <summary>Tries again after a pause, so that a dead server is not hammered.</summary>
    public virtual void Restart()
    {
        IsRestart = true;
        Queue(RestartDownloadCoroutine());
    }

    public IEnumerator RestartDownloadCoroutine()
    {
        yield return Wait.RealSeconds(RetryPause);
        Queue(DownloadCoroutine());
    }

    public virtual IEnumerator DownloadCoroutine()
    {
        yield return null;
    }

    public virtual long GetNowLength() => NowLength;

    public virtual DownloadBase Stop()
    {
        // Dispose clears this callback, so it has to be raised first. DownloadMgr relies on it to
        // free the download's place.
        OnDownloadStop?.Invoke(this);
        Dispose();
        return this;
    }

    public virtual void Dispose()
    {
        _task?.Break();
        OnDownloadStart = OnDownloadComplete = OnDownloadStop = null;
        OnDownloading = null;
    }

    /// <summary>
    /// The += inside the argument does the subscribing; Chain ignores the value it gets and returns
    /// this download, so calls can be strung together.
    /// </summary>
    public virtual DownloadBase AddDownloadStartCallBack(Action<DownloadBase> callback) =>
        Chain(OnDownloadStart += callback);

    public virtual DownloadBase AddDownloadingCallBack(Action<long, float> callback) =>
        Chain(OnDownloading += callback);

    public virtual DownloadBase AddDownloadCompleteCallBack(Action<DownloadBase> callback) =>
        Chain(OnDownloadComplete += callback);

    public virtual DownloadBase AddDownloadErrorCallBack(Action<Downloader, string> callback) =>
        Chain(OnDownloadError += callback);

    public virtual DownloadBase AddDownloadStopCallBack(Action<DownloadBase> callback) =>
        Chain(OnDownloadStop += callback);

    public virtual DownloadBase AddDownloadResumeCallBack(Action<DownloadBase> callback) =>
        Chain(OnDownloadResume += callback);

    public virtual DownloadBase RemoveDownloadStartCallBack(Action<DownloadBase> callback) =>
        Chain(OnDownloadStart -= callback);

    public virtual DownloadBase RemoveDownloadingCallBack(Action<long, float> callback) =>
        Chain(OnDownloading -= callback);

    public virtual DownloadBase RemoveDownloadCompleteCallBack(Action<DownloadBase> callback) =>
        Chain(OnDownloadComplete -= callback);

    public virtual DownloadBase RemoveDownloadStopCallBack(Action<DownloadBase> callback) =>
        Chain(OnDownloadStop -= callback);

    /// <summary>Lets a change of callbacks be written as one expression that returns the download.</summary>
    protected DownloadBase Chain(Delegate? changed) => this;

    /// <summary>
    /// The earlier task is not broken here. When a coroutine queues its successor, as in a retry,
    /// it ends by itself right after the call.
    /// </summary>
    protected void Queue(IEnumerator sequence) =>
        _task = GM.Instance.GetMgr<CoroutineMgr>()!.CreatCoroutine(sequence, CoroutinePriority.Queue);
}
