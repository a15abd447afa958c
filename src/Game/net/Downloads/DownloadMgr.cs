/*
 * Keeps downloads in waitList until OnGameUpdate finds a free place, then moves them to
 * downloadingList and starts them. The queueing methods build a download, attach an error callback
 * and pass it to Enqueue, which also subscribes to the game's update. Completion, error and stop
 * all lead to OnOneDownloadComplete, which frees the key and the place and, once both lists are
 * empty, ends the update subscription. Through downloadDic, a second request for an asset or
 * category under way gets the first one's download.
 */
namespace FrameWork.Systems.Net.Download;

/// <summary>Queues downloads of manifest entries, ten at a time and none twice.</summary>
public sealed partial class DownloadMgr : GameSystemManager
{
    /// <summary>
    /// A group takes one place, however many files it holds.
    /// </summary>
    private const int maxDownloadCount = 10;

    // By asset name, category or address. A text's address has no download.
    private readonly Dictionary<string, DownloadBase?> downloadDic = [];
    private readonly List<DownloadBase> waitList = [];
    private readonly List<DownloadBase> downloadingList = [];

    /// <summary>Downloads by key, such as a weapon's name, for whoever wants to show their progress.</summary>
    public Dictionary<string, DownloadBase> downloaderDIC { get; } = [];
    public bool IsRuningUpdate { get; private set; }

    public DownloadBase DownloadSingleFile(
        string category,
        string subCategory,
        string assetName,
        DownloadPriorty priority
    )
    {
        GameDebug.Log("获取资源路径", GameConstKey.PLATFORM, category, subCategory, assetName);
        var entry = Entry(new(category, subCategory, assetName));
        GameDebug.Log("下载：" + entry.url);
        return DownloadSingleFile(entry, priority);
    }

    public DownloadBase DownloadSingleFile(DownloadInfo entry, DownloadPriorty priority)
    {
        // The running download is returned as it is, so the priority of the second request has no
        // effect.
        if (downloadDic.GetValueOrDefault(entry.assetName) is { } running)
            return running;
        var download = downloadDic[entry.assetName] = new Downloader(entry);
        download.AddDownloadErrorCallBack(OnDownloadErrorCallBack);
        return Enqueue(download, priority);
    }

    public MultipleDownloader? DownloadMultipleFiles(string category, string[]? others, DownloadPriorty priority)
    {
        // The cast gives null when the key belongs to something other than a group.
        if (downloadDic.TryGetValue(category, out var running))
            return running as MultipleDownloader;
        var group = new MultipleDownloader(category, others ?? []);
        downloadDic[category] = group
            .AddMultipleDownloadErrorCallBack(OnMultipleDownloadErrorCallBack)
            .AddDownloadCompleteCallBack(OnMultipleDownloadCompleteCallBack);
        return Enqueue(group, priority);
    }

    public DownloadBase DownloadCustomMutipleFiles(
        string key,
        IEnumerable<DownloadParam> entries,
        DownloadPriorty priority
    )
    {
        var group = new CustomMutipleDownloader(key, entries).AddMultipleDownloadErrorCallBack(
            OnMultipleDownloadErrorCallBack
        );
        downloaderDIC.TryAdd(key, group);
        return Enqueue(group, priority);
    }

    /// <summary>Fetches an address once for this manager. A failure gives the empty text.</summary>
    public void DownloadNetworkText(string url, Action<string> callback)
    {
        // The null entry marks the address as asked for and stays after the reply, so a second
        // call starts nothing and its callback is not run.
        if (downloadDic.TryAdd(url, null))
            GM.Instance.GetMgr<CoroutineMgr>()!.CreatCoroutine(Fetch(), CoroutinePriority.Queue);

        IEnumerator Fetch()
        {
            using var request = WebRequest.Get(url);
            request.TimeoutSeconds = NetWorkHttp.GateTimeOut;
            yield return request.Send();
            callback(request.Text);
        }
    }

    /// <summary>
    /// High goes to the very front, so a later High request passes an earlier one.
    /// </summary>
    public void AddList(DownloadBase download, DownloadPriorty priority) =>
        waitList.Insert(priority == DownloadPriorty.High ? 0 : waitList.Count, download);

    public void RegistUpdate()
    {
        if (!IsRuningUpdate)
            GM.Instance.OnGameUpdate += OnGameUpdate;
        IsRuningUpdate = true;
    }

    public override void Dispose()
    {
        // Stop would raise OnDownloadStop here, and OnOneDownloadComplete would then change the
        // lists during the loop.
        foreach (var download in waitList.Concat(downloadingList))
            download.Dispose();
        waitList.Clear();
        downloadingList.Clear();
        downloadDic.Clear();
        RestWhenIdle();
    }

    private T Enqueue<T>(T download, DownloadPriorty priority)
        where T : DownloadBase
    {
        // A download that is stopped must give its place back as well.
        download.AddDownloadStopCallBack(OnOneDownloadComplete);
        AddList(download, priority);
        RegistUpdate();
        return download;
    }

    private void OnGameUpdate()
    {
        // With 12 waiting and 7 running, min(12, 3) - 1 = 2, so entries 2, 1 and 0 start; with no
        // free place i begins at -1. Counting down keeps RemoveAt from shifting the entries still
        // to visit.
        for (var i = Math.Min(waitList.Count, maxDownloadCount - downloadingList.Count) - 1; i >= 0; i--)
        {
            var download = waitList[i];
            waitList.RemoveAt(i);
            downloadingList.Add(download);
            download.Start().AddDownloadCompleteCallBack(OnOneDownloadComplete);
        }
    }

    /// <summary>
    /// The key must match the one used when adding: Category for a group, assetName for a file. A
    /// category group is subscribed twice for completion, and removing what is already gone does
    /// nothing.
    /// </summary>
    private void OnOneDownloadComplete(DownloadBase download)
    {
        downloadDic.Remove(download is MultipleDownloader group ? group.Category : download.assetName);
        downloadingList.Remove(download);
        waitList.Remove(download);
        RestWhenIdle();
    }

    private void OnMultipleDownloadCompleteCallBack(DownloadBase group) => OnOneDownloadComplete(group);

    /// <summary>
    /// Only the last error is logged, and the list must hold at least one.
    /// </summary>
    private void OnMultipleDownloadErrorCallBack(MultipleDownloader group, List<DownloaderError> errors) =>
        OnDownloadErrorCallBack(group, errors[^1].error);

    private void OnDownloadErrorCallBack(DownloadBase download, string error)
    {
        Log.Warning($"下载异常：{error}");
        OnOneDownloadComplete(download);
    }

    private void RestWhenIdle()
    {
        if (waitList.Count + downloadingList.Count > 0)
            return;
        GM.Instance?.OnGameUpdate -= OnGameUpdate;
        IsRuningUpdate = false;
    }
}
