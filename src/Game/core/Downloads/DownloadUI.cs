/*
 * Shows the progress of one of three kinds of source: a package operation, a DownloadBase or a
 * single HTTP file. Each has a method that binds it, and its reports end in the same labels and
 * bar through ShowReceived. The error line works through a delayed timer that ShowDownloadError
 * arms or cancels; package downloads also have a routine that measures their speed. Bindings
 * outlive a call, so a replaced source has to be detached or its late reports ignored, and
 * Destroyed lets go of them all.
 */
using Framework.ResKit;

namespace FrameWork;

/// <summary>The progress panel of a download: megabytes, a bar, and an error line while the transfer is stalled.</summary>
public sealed class DownloadUI : Component
{
    private const float ErrorDelaySeconds = 2;
    private const float SpeedWindowSeconds = 3;
    private const long StalledBytes = 5 * 1024;
    private const string LogPrefix = "下载进度";

    public TextLabel now = null!;
    public TextLabel total = null!;
    public Image progress = null!;
    public SceneObject progressTextGO = null!;
    public TextLabel errorText = null!;

    private PackageDownload? currentDownloaderOperation;
    private DownloadBase? downloader;
    private HttpDownloadItem? item;
    /// <summary>
    /// Shared by the downloader and the single file: SetDownloader overwrites it, SetDownloadItem
    /// adds to it.
    /// </summary>
    private Action? callback;
    private long lastLength;
    private IDisposable? errorDispose;
    private Routine? _speedWatcher;

    /// <summary>
    /// Stays true after the line has appeared, until ShowDownloadError(false) clears the timer.
    /// </summary>
    private bool willShowError => errorDispose is not null;

    /// <summary>Follows a download of package files. With none, or one that has succeeded, the panel hides.</summary>
    public void SetDownloader(PackageDownload? operation)
    {
        // Only progress is cut off here; the old operation's other handlers stay attached and are
        // filtered by Report.
        currentDownloaderOperation?.OnProgress = null;
        currentDownloaderOperation = operation;
        _speedWatcher?.Stop();
        Owner.SetActive(operation is { Status: not OperationStatus.Succeeded });
        if (operation is null)
            return;

        operation.OnProgress = (_, _, totalBytes, received) =>
        {
            // Must come before ShowReceived, which ignores figures while the error line has the
            // progress text hidden.
            ShowDownloadError(false);
            ShowReceived(received, totalBytes);
            GameDebug.Log(LogPrefix, progress.FillAmount);
        };
        // A starting file arms the error timer, so the line appears if no progress arrives within
        // two seconds.
        operation.OnFileStart = (_, _) =>
            Report(operation, "OnStartDownloadFileCallback", () => ShowDownloadError(true));
        operation.OnError = (_, _) => Report(operation, "OnDownloadErrorCallback", () => ShowDownloadError(true));
        // A failed finish is only logged; the panel stays up.
        operation.OnFinished = succeeded =>
            Report(operation, "OnDownloadOverCallback", succeeded ? () => Owner.SetActive(false) : null);
        GameDebug.Log(LogPrefix, operation.TotalFiles, operation.Status);
        if (operation.Status == OperationStatus.Succeeded)
            return;

        ShowDownloadError(false);
        total.Text = Megabytes(operation.TotalBytes);
        ShowReceived(operation.ReceivedBytes, operation.TotalBytes);
        // The routine runs on the game root, not on this panel, so it has to be stopped by hand
        // when the source changes or the panel is destroyed.
        _speedWatcher = GamePlay.Instance.StartRoutine(WatchSpeed(operation));
    }

    /// <summary>Follows one of the game's own downloaders. The callback replaces those given before.</summary>
    public void SetDownloader(DownloadBase? downloader, Action? callback)
    {
        this.downloader?.RemoveDownloadingCallBack(OnDownloading).RemoveDownloadCompleteCallBack(OnDownloaded);
        this.downloader = downloader;
        this.callback = callback;
        _speedWatcher?.Stop();
        Owner.SetActive(downloader is not null);
        if (downloader is null)
            return;
        ShowNothingReceived();
        total.Text = Megabytes(downloader.TotalLength);
        downloader.AddDownloadingCallBack(OnDownloading).AddDownloadCompleteCallBack(OnDownloaded);
    }

    /// <summary>Follows a single file. The callback joins those given before.</summary>
    public void SetDownloadItem(HttpDownloadItem? item, Action? callback)
    {
        ShowDownloadError(false);
        Owner.SetActive(true);
        // Without a file the panel is still shown, and a file bound earlier stays bound.
        if (item is null)
            return;
        UnbindItem();
        this.callback += callback;
        this.item = item;
        item.onDownloadStart += OnItemStart;
        item.onDownloading += OnItemProgress;
        item.onDownloadFaild += OnItemFailed;
        item.onDownloadSuccess += OnItemDownloaded;
    }

    /// <summary>True shows the error line in two seconds, unless false comes first.</summary>
    public void ShowDownloadError(bool show)
    {
        if (show)
        {
            // Repeated calls do not restart the delay: true at 0 s and again at 1 s still shows
            // the line at 2 s.
            if (!willShowError)
                errorDispose = Schedule.After(ErrorDelaySeconds, () => ShowErrorLine(true));
            return;
        }
        errorDispose?.Dispose();
        errorDispose = null;
        ShowErrorLine(false);
    }

    protected override void Destroyed()
    {
        // A timer left running would fire on labels of a destroyed panel.
        errorDispose?.Dispose();
        SetDownloader(null);
        SetDownloader(null, null);
        UnbindItem();
    }

    /// <summary>
    /// Divides by 1024 twice, so 1572864 bytes read as 1.50, with the decimal sign of the language
    /// shown.
    /// </summary>
    private static string Megabytes(long bytes) =>
        (bytes / 1024f / 1024f).ToString("0.00", LanguageController.Instance.Shown);

    // A download that the panel has left behind must not hide it or raise its error line.
    private void Report(PackageDownload operation, string what, Action? reaction)
    {
        GameDebug.Log(LogPrefix, what);
        if (operation == currentDownloaderOperation)
            reaction?.Invoke();
    }

    /// <summary>
    /// Compares the bytes received at both ends of each three-second window; a gain of 5120 bytes
    /// or less counts as stalled. A stall from the start arms the timer at 3 s and shows the line
    /// at 5 s, unless progress cancels it.
    /// </summary>
    private IEnumerator WatchSpeed(PackageDownload operation)
    {
        while (operation.Status != OperationStatus.Succeeded)
        {
            var before = operation.ReceivedBytes;
            yield return Wait.RealSeconds(SpeedWindowSeconds);
            // The status is read again because the download may succeed during the wait, and its
            // small last gain must not count as a stall.
            ShowDownloadError(
                operation.Status != OperationStatus.Succeeded && operation.ReceivedBytes - before <= StalledBytes
            );
        }
    }

    private void OnDownloading(long length, float fraction)
    {
        if (downloader is null)
            return;
        ShowReceived(downloader.NowLength, downloader.TotalLength);
        // A report that repeats the last byte count is no sign of life, so it leaves a pending or
        // visible error alone.
        if (length != lastLength)
            ShowDownloadError(false);
        lastLength = length;
    }

    private void OnDownloaded(DownloadBase finished)
    {
        // A group downloader cannot drop its handlers, so one that was replaced may still report.
        if (finished != downloader)
            return;
        ShowNothingReceived();
        // Cleared and hidden before the callback runs, so that the callback can bind and show
        // another download.
        downloader = null;
        Owner.SetActive(false);
        callback?.Invoke();
    }

    private void OnItemStart(HttpDownloadItem file) => total.Text = Megabytes(file.GetLength());

    private void OnItemProgress(HttpDownloadItem file) => ShowReceived(file.GetCurrentLength(), file.GetLength());

    private void OnItemFailed(string error)
    {
        GameDebug.LogError("error:" + error);
        ShowDownloadError(true);
    }

    private void OnItemDownloaded(HttpDownloadItem file)
    {
        ShowNothingReceived();
        UnbindItem();
        callback?.Invoke();
        Owner.SetActive(false);
    }

    /// <summary>
    /// Does nothing when no file is bound, so it can be called before a new binding and again on
    /// destruction.
    /// </summary>
    private void UnbindItem()
    {
        if (item is null)
            return;
        item.onDownloadStart -= OnItemStart;
        item.onDownloading -= OnItemProgress;
        item.onDownloadFaild -= OnItemFailed;
        item.onDownloadSuccess -= OnItemDownloaded;
        item = null;
    }

    /// <summary>
    /// The error line and the progress text take turns: one is active whenever the other is not.
    /// </summary>
    private void ShowErrorLine(bool isShown)
    {
        progressTextGO.SetActive(!isShown);
        errorText.Owner.SetActive(isShown);
    }

    private void ShowReceived(long received, long all)
    {
        // Figures stay frozen while the error line is up.
        if (!progressTextGO.ActiveSelf)
            return;
        now.Text = Megabytes(received);
        progress.FillAmount = all > 0 ? (float)received / all : 0;
    }

    private void ShowNothingReceived()
    {
        now.Text = "0";
        progress.FillAmount = 0;
    }
}
