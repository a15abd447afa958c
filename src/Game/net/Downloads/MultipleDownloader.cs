/*
 * Runs a group of file downloads as one, with shared progress and shared callbacks. Listing comes
 * first: missing files of a category join downloadInfoList, and downloadCount is set to its size.
 * Start then queues the coroutine, which makes one Downloader per entry and subscribes to the game
 * update, which sums their bytes. Each completed file lowers downloadCount, and zero ends the
 * group through Finish; one error ends it early. Both endings raise their callbacks and then call
 * Dispose, which empties the list.
 */
using FrameWork.GameUtils;

namespace FrameWork.Systems.Net.Download;

/// <summary>Fetches the missing files of manifest categories, one after another or all at once.</summary>
public class MultipleDownloader : DownloadBase
{
    /// <summary>
    /// The coroutine reads its count on every turn, so clearing it in Dispose also ends the loop.
    /// </summary>
    private readonly List<DownloadInfo> downloadInfoList = [];
    /// <summary>
    /// Holds started downloaders, finished ones included, so that their bytes stay in the sum.
    /// </summary>
    private readonly List<Downloader> downloadingList = [];
    /// <summary>
    /// Files still to complete, not files listed: it starts at the list's size and falls by one per
    /// completion.
    /// </summary>
    private int downloadCount;
    private bool isParallel;

    public MultipleDownloader() { }

    public MultipleDownloader(string category, params string[] categorys)
    {
        // Must be set before InitDownloadList, which reads it.
        Category = category;
        TotalLength = InitDownloadList() + categorys.Sum(AddDownloadList);
    }

    public string Category { get; set; } = "";
    public string? SubCategory { get; set; }
    public List<DownloaderError> errorDownloaders { get; set; } = [];
    /// <summary>
    /// The cast avoids integer division, which would give 0 until the end: 150 of 600 bytes gives
    /// 0.25. An empty total gives 0 instead of dividing by zero.
    /// </summary>
    public float progress => TotalLength == 0 ? 0 : (float)NowLength / TotalLength;

    public Action<DownloadBase>? OnMultipleDownloadStart { get; set; }
    public Action<DownloadBase>? OnMultipleDownloadStop { get; set; }
    public Action<long, float>? OnMultipleDownloading { get; set; }
    public Action<DownloadBase>? OnMultipleDownloadComplete { get; set; }
    public Action<MultipleDownloader, List<DownloaderError>>? OnMultipleDownloadError { get; set; }
    public Action? OnMultipleDownloadResume { get; set; }

    protected static DownloadMgr Manager => GM.Instance.GetMgr<DownloadMgr>()!;

    /// <summary>Lists the missing files of its own category; returns the bytes still to fetch.</summary>
    public long InitDownloadList() => AddDownloadList(Category);

    /// <summary>
    /// Files already present are left out. The returned bytes are not added to TotalLength, so a
    /// caller that lists files after construction must do that itself.
    /// </summary>
    public long AddDownloadList(string category) => List(Manager.Entries(category).Where(entry => !entry.IsPresent));

    /// <summary>
    /// Read after each file starts, so a change during a run takes effect from the next check.
    /// </summary>
    public void SetParallel(bool parallel) => isParallel = parallel;

    public void SetUpdate(bool open)
    {
        // Removing first keeps a repeated call with true from subscribing twice, which would
        // report progress twice per update.
        GM.Instance?.OnGameUpdate -= OnGameUpdate;
        if (open)
            GM.Instance?.OnGameUpdate += OnGameUpdate;
    }

    public override DownloadBase Start()
    {
        OnMultipleDownloadStart?.Invoke(this);
        Queue(DownloadCoroutine());
        SetUpdate(true);
        return this;
    }

    public override IEnumerator DownloadCoroutine()
    {
        // With nothing to fetch no file will ever report completion, so the group completes here;
        // the loop below then has no turns.
        if (downloadInfoList.Count == 0)
            Finish();
        for (var i = 0; i < downloadInfoList.Count; i++)
        {
            var file = new Downloader(downloadInfoList[i]);
            // The callbacks are attached before Start, so that no early result is missed.
            file.AddDownloadCompleteCallBack(OnOneDownloadCompleteCallBack)
                .AddDownloadErrorCallBack(OnOneDownloadErrorCallBack)
                .AddDownloadResumeCallBack(OnOneDownloadResumeCallBack);
            downloadingList.Add(file);
            file.Start();
            // One at a time, the next file waits for this one to complete or fail. In parallel
            // there is no wait, and the loop starts the files in a single pass.
            if (!isParallel)
                yield return IEnumeratorCreator.WaitUntil(() => file.IsComplete || file.IsError);
        }
    }

    public override DownloadBase Stop()
    {
        OnMultipleDownloadStop?.Invoke(this);
        return base.Stop();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Ends the progress reports, which would otherwise keep this object referenced by the game
        // update.
        SetUpdate(false);
        downloadingList.ForEach(file => file.Dispose());
        OnMultipleDownloadComplete = OnMultipleDownloadStart = OnMultipleDownloadStop = null;
        OnMultipleDownloading = null;
        downloadInfoList.Clear();
    }

    /// <summary>
    /// The += runs first, as the argument; Chain only supplies the value to return, so that calls
    /// can be strung together.
    /// </summary>
    public override DownloadBase AddDownloadStartCallBack(Action<DownloadBase> callback) =>
        Chain(OnMultipleDownloadStart += callback);

    public override DownloadBase AddDownloadingCallBack(Action<long, float> callback) =>
        Chain(OnMultipleDownloading += callback);

    public override DownloadBase AddDownloadCompleteCallBack(Action<DownloadBase> callback) =>
        Chain(OnMultipleDownloadComplete += callback);

    public override DownloadBase AddDownloadStopCallBack(Action<DownloadBase> callback) =>
        Chain(OnMultipleDownloadStop += callback);

    public MultipleDownloader AddMultipleDownloadErrorCallBack(
        Action<MultipleDownloader, List<DownloaderError>> callback
    ) => (MultipleDownloader)Chain(OnMultipleDownloadError += callback);

    public MultipleDownloader RemoveMultipleDownloadErrorCallBack(
        Action<MultipleDownloader, List<DownloaderError>> callback
    ) => (MultipleDownloader)Chain(OnMultipleDownloadError -= callback);

    public MultipleDownloader AddMultipleDownloadResumeCallBack(Action callback) =>
        (MultipleDownloader)Chain(OnMultipleDownloadResume += callback);

    public MultipleDownloader RemoveMultipleDownloadResumeCallBack(Action callback) =>
        (MultipleDownloader)Chain(OnMultipleDownloadResume -= callback);

    /// <summary>Adds files to fetch; returns their bytes less those of their partial files.</summary>
    protected long List(IEnumerable<DownloadInfo> entries)
    {
        // Runs the lazy query once, so that the files added and the bytes summed come from the
        // same result.
        var added = entries.ToList();
        downloadInfoList.AddRange(added);
        downloadCount = downloadInfoList.Count;
        // A file of 1000 bytes with 300 in its partial file counts as 700.
        return added.Sum(entry =>
            entry.Size - GameUtil.GetFileLength(entry.FinalFile + DownloadFileHandler.tempFilePostifix)
        );
    }

    private void OnGameUpdate()
    {
        // Summed afresh each time, because each file reports its running total and not an
        // increase.
        NowLength = 0;
        foreach (var file in downloadingList)
            NowLength += file.NowLength;
        OnMultipleDownloading?.Invoke(NowLength, progress);
    }

    private void OnOneDownloadCompleteCallBack(DownloadBase download)
    {
        // With three files the count goes 2, 1, 0, and the third completion finishes the group, in
        // whatever order they end.
        if (--downloadCount == 0)
            Finish();
    }

    // The group can no longer complete, so it stops.
    private void OnOneDownloadErrorCallBack(Downloader downloader, string error)
    {
        errorDownloaders.Add(new(downloader, error));
        IsError = true;
        // Raised before Dispose, so the handler sees the group with its list still filled.
        OnMultipleDownloadError?.Invoke(this, errorDownloaders);
        Dispose();
    }

    private void OnOneDownloadResumeCallBack(DownloadBase download) => OnMultipleDownloadResume?.Invoke();

    private void Finish()
    {
        // The flag is set before the callbacks so that they can read it, and Dispose comes last
        // because it clears OnMultipleDownloadComplete.
        IsComplete = true;
        OnDownloadComplete?.Invoke(this);
        OnMultipleDownloadComplete?.Invoke(this);
        Dispose();
    }
}
