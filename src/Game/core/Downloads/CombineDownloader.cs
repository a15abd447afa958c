/*
 * Sums the lengths of its parts once, when built, then turns their progress and completion reports
 * into its own. The parts' total lengths must therefore be known before they are combined.
 */
namespace FrameWork;

/// <summary>Several downloaders seen as one. Whoever made them still starts them.</summary>
public sealed class CombineDownloader : DownloadBase
{
    private readonly List<DownloadBase> downloadsList;

    public CombineDownloader(params DownloadBase?[] downloaders)
    {
        downloadsList = [.. downloaders.OfType<DownloadBase>()];
        Init();
    }

    private void Init()
    {
        foreach (var part in downloadsList)
        {
            TotalLength += part.TotalLength;
            part.AddDownloadingCallBack(OnPartProgress).AddDownloadCompleteCallBack(OnPartComplete);
        }
        GameDebug.Log("资源包大小" + TotalLength);
    }

    private void OnPartProgress(long length, float fraction)
    {
        // Both arguments describe one part, so the sum is taken afresh: 30 of 100 and 50 of 300
        // bytes give 80 / 400 = 0.2.
        NowLength = downloadsList.Sum(static part => part.NowLength);
        OnDownloading?.Invoke(NowLength, TotalLength == 0 ? 0 : (float)NowLength / TotalLength);
    }

    private void OnPartComplete(DownloadBase finished)
    {
        // Relies on a part setting IsComplete before it reports, as this class does itself; only
        // the last part to finish gets past here.
        if (!downloadsList.TrueForAll(static part => part.IsComplete))
            return;
        IsComplete = true;
        OnDownloadComplete?.Invoke(this);
    }
}
