/*
 * Updates downloaded files from the server's list, or copies the shipped files into an emptied
 * folder. Both jobs are iterators that Run drives step by step through Advance, which turns file,
 * data and access errors into the failed callback. ReadList resolves the entries of either list to
 * local paths, and their digests decide what is downloaded and whether it is accepted. The count
 * and the progress belong to the singleton, so two updates at once would mix theirs.
 */
namespace FrameWork.HotUpdate;

/// <summary>Brings the downloaded resources up to date, and unpacks the shipped ones. Its tokens always complete.</summary>
public sealed class HFunctions : Singleton<HFunctions>
{
    /// <summary>
    /// Files finished in the current update; Report adds the running file's fraction to it.
    /// </summary>
    private int hasDownloadCount;

    public float TotalProgress { get; private set; }
    public bool isUpdateComplete { get; private set; }
    public Action? OnUpdateStart { get; set; }
    public Action<float>? OnUpdating { get; set; }
    public Action? OnUpdateComplete { get; set; }
    public Action<string>? OnUpdateFaild { get; set; }

    /// <summary>Ends in exactly one of the complete and failed callbacks. A failed update leaves the stored version alone.</summary>
    public AsyncLoadProcess UpdateResource() => Run(Update());

    /// <summary>Replaces the download folder with the files that the shipped list names.</summary>
    public AsyncLoadProcess CheckExtractResource() => Run(Extract());

    public void OnDownloadSuccess(HttpDownloadItem item) => hasDownloadCount++;

    private AsyncLoadProcess Run(IEnumerator work)
    {
        var token = new AsyncLoadProcess();
        StartRoutine(Guarded());
        return token;

        IEnumerator Guarded()
        {
            while (Advance(work))
                yield return work.Current;
            token.SetComplete();
        }
    }

    /// <summary>
    /// C# allows no yield return inside a try block with a catch, so the step that can throw is
    /// taken here and Guarded does the yielding. False means finished or failed alike; other kinds
    /// of exception pass through.
    /// </summary>
    private bool Advance(IEnumerator work)
    {
        try
        {
            return work.MoveNext();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning("The resources could not be updated: " + error.Message);
            OnUpdateFaild?.Invoke(error.Message);
            return false;
        }
    }

    private IEnumerator Update()
    {
        (hasDownloadCount, isUpdateComplete) = (0, false);
        // The stamp only gets the address past caches.
        using var list = WebRequest.Get(
            $"{HConstant.LOCALE_ASSETS_BUNDLE_URL}{HUtils.GetPlatform()}/{HConstant.UPDATE_RESOURCE_FILE_LIST}?v={TimerMgr.Instance.GetNow():yyyymmddhhmmss}"
        );
        list.TimeoutSeconds = NetWorkHttp.GateTimeOut;
        yield return list.Send();
        if (list.Error != null)
            throw new IOException(list.Error);

        // A name that leads out of the folder throws here, before anything is written. The choice
        // is fixed in a list because IsCurrent hashes the file at each call and the progress needs
        // a steady total.
        var outdated = ReadList(list.Text).Where(file => !file.IsCurrent).ToList();
        Directory.CreateDirectory(HUtils.DataPathWithPlatform);
        HUtils.CreatFile(HUtils.DataPathWithPlatform + HConstant.UPDATE_RESOURCE_FILE_LIST, list.Bytes);
        if (outdated.Count > 0)
            OnUpdateStart?.Invoke();
        foreach (var file in outdated)
        {
            string? failure = null;
            var item = new Downloader(file.Name)
            {
                onDownloadSuccess = OnDownloadSuccess,
                onDownloadFaild = error => failure = error,
            }.StartDownload();
            while (!item.IsDownloadComplete)
            {
                yield return Wait.EndOfFrame;
                // The callback only notes the error. Thrown from this iterator, it reaches Advance
                // and ends the update there.
                if (failure != null)
                    throw new IOException(failure);
                Report(item.GetProcess(), outdated.Count);
            }
            // This also catches a download that ended without leaving a file, since IsCurrent is
            // false for a missing one.
            file.Verify();
        }
        yield return Wait.EndOfFrame;
        FinishUpdate();
    }

    private void Report(float fileProgress, int totalCount)
    {
        // A fraction of 1 is left out because the success callback may already have counted the
        // file, which would then weigh twice.
        if (fileProgress is <= 0 or >= 1)
            return;
        // With four files, one done and the second half through, this gives (0.5 + 1) / 4 = 0.375.
        TotalProgress = (fileProgress + hasDownloadCount) / totalCount;
        OnUpdating?.Invoke(TotalProgress);
    }

    /// <summary>
    /// Reached only after every outdated file has passed Verify, so the stored version does not run
    /// ahead of the files.
    /// </summary>
    private void FinishUpdate()
    {
        OnUpdateComplete?.Invoke();
        isUpdateComplete = true;
        if (HConstant.SERVIER_GAME_VERSION == "")
            GameDebug.LogError("版本错误！！！请检查！！！");
        else
            HUtils.SetLocalGameVersion(HConstant.SERVIER_GAME_VERSION);
    }

    private static IEnumerator Extract()
    {
        // Read first: nothing is wiped for a list that is missing or unsafe.
        var shipped = HUtils.AppContentPath;
        // The version file and the list itself are put in front, so that they are copied along
        // with the files that the list names.
        var files = ReadList(
            $"{HConstant.VERSION_TXT}\n{HConstant.FIRST_PACKAGE_FILE_LIST}\n{File.ReadAllText(shipped + HConstant.FIRST_PACKAGE_FILE_LIST)}"
        );
        if (Directory.Exists(HUtils.DataPathWithPlatform))
            Directory.Delete(HUtils.DataPathWithPlatform, recursive: true);
        foreach (var file in files)
        {
            GameDebug.Log("正在解包文件：" + shipped + file.Name);
            HUtils.CreateDirectory(file.LocalPath);
            File.Copy(HUtils.PathBelow(shipped, file.Name), file.LocalPath, overwrite: true);
            yield return Wait.EndOfFrame;
        }
        GameDebug.Log("解包资源完毕！！！");
    }

    /// <summary>
    /// A line "a/b.bin|0f3c" gives the name a/b.bin and the digest 0f3c. A line without a bar gets
    /// a null digest, so its file does not count as current. Blank lines are skipped.
    /// </summary>
    private static List<ListedFile> ReadList(string text) =>
        [
            .. text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(line => line.Split('|', StringSplitOptions.TrimEntries))
                .Select(parts => new ListedFile(
                    parts[0],
                    HUtils.PathBelow(HUtils.DataPathWithPlatform, parts[0]),
                    parts.ElementAtOrDefault(1)
                )),
        ];

    private sealed record ListedFile(string Name, string LocalPath, string? Digest)
    {
        /// <summary>
        /// The comparison is case-sensitive and md5file returns lower case, so a digest in the list
        /// must be lower case to match.
        /// </summary>
        public bool IsCurrent => File.Exists(LocalPath) && HUtils.md5file(LocalPath) == Digest;

        public void Verify()
        {
            if (IsCurrent)
                return;
            // The file goes before the error is raised, so that damaged content does not stay
            // behind under a valid name.
            File.Delete(LocalPath);
            throw new InvalidDataException($"{Name} does not match its digest");
        }
    }
}
