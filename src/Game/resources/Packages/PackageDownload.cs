namespace Framework.ResKit;

/// <summary>How far a download has come.</summary>
public enum OperationStatus
{
    None,
    Running,
    Succeeded,
    Failed,
}

/// <summary>Fetches a set of package files, several at once. With nothing to fetch, it succeeds as it begins.</summary>
public sealed class PackageDownload : IWaitable
{
    private const float RetryPauseSeconds = 0.5f;
    private const float BaseTimeOutSeconds = 60;
    private const float SlowestBytesPerSecond = 10 * 1024;

    private readonly AssetPackage _package;
    private readonly int _parallel;
    private readonly int _retries;
    private readonly Queue<PackageFile> _waiting;
    private readonly List<PackageFile> _failed = [];
    private readonly List<WebRequest> _requests = [];
    private long _storedBytes;

    internal PackageDownload(AssetPackage package, List<PackageFile> files, int parallel, int retries)
    {
        (_package, _parallel, _retries, _waiting) = (package, parallel, retries, new(files));
        TotalFiles = files.Count;
        TotalBytes = files.Sum(file => file.Size);
    }

    /// <summary>Raised at the end of every attempt, successful or not.</summary>
    public event Action<PackageDownload>? Completed;

    public OperationStatus Status { get; private set; }
    public bool IsDone => Status is OperationStatus.Succeeded or OperationStatus.Failed;

    /// <summary>True until the content can be used.</summary>
    public bool IsPending => TotalFiles > 0 && Status != OperationStatus.Succeeded;
    public int TotalFiles { get; }
    public int FinishedFiles { get; private set; }
    public long TotalBytes { get; }
    public long ReceivedBytes { get; private set; }

    // One listener each, for the panel that shows this download.

    /// <summary>Gets the files in all and finished, then the bytes in all and received.</summary>
    public Action<int, int, long, long>? OnProgress { get; set; }
    public Action<string, long>? OnFileStart { get; set; }
    public Action<bool>? OnFinished { get; set; }

    /// <summary>Gets the name of a file that has used up its retries, and the last error.</summary>
    public Action<string, string>? OnError { get; set; }

    /// <summary>Begins, or after a failure goes on with the files that are still missing.</summary>
    public void Begin()
    {
        if (Status is OperationStatus.Running or OperationStatus.Succeeded)
            return;
        Status = OperationStatus.Running;
        GamePlay.Instance.StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var workers = Enumerable
            .Range(0, Math.Min(_parallel, _waiting.Count))
            .Select(_ => GamePlay.Instance.StartRoutine(Work()))
            .ToList();
        while (!workers.TrueForAll(static worker => worker.IsDone))
        {
            yield return null;
            ReportProgress();
        }
        _failed.ForEach(_waiting.Enqueue);
        _failed.Clear();
        Status = FinishedFiles == TotalFiles ? OperationStatus.Succeeded : OperationStatus.Failed;
        Completed?.Invoke(this);
        OnFinished?.Invoke(Status == OperationStatus.Succeeded);
    }

    private IEnumerator Work()
    {
        while (_waiting.TryDequeue(out var file))
        {
            Log.Guard(() => OnFileStart?.Invoke(file.Name, file.Size));
            yield return Fetch(file);
        }
    }

    private IEnumerator Fetch(PackageFile file)
    {
        for (var attempt = 0; ; attempt++)
        {
            using var request = _package.Request(
                file.Name,
                BaseTimeOutSeconds + file.Size / SlowestBytesPerSecond,
                useFallback: attempt % 2 == 1
            );
            _requests.Add(request);
            yield return request;
            _requests.Remove(request);
            if ((request.Error ?? _package.Store(file, request.Bytes)) is not { } error)
                break;
            if (attempt == _retries)
            {
                _failed.Add(file);
                OnError?.Invoke(file.Name, error);
                yield break;
            }
            yield return Wait.RealSeconds(RetryPauseSeconds);
        }
        FinishedFiles++;
        _storedBytes += file.Size;
    }

    private void ReportProgress()
    {
        var received = Math.Min(TotalBytes, _storedBytes + _requests.Sum(static request => request.ReceivedBytes));
        if (received == ReceivedBytes)
            return;
        ReceivedBytes = received;
        OnProgress?.Invoke(TotalFiles, FinishedFiles, TotalBytes, ReceivedBytes);
    }
}
