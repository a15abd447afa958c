namespace FrameWork.HotUpdate;

/// <summary>One file on its way from an address into a folder.</summary>
public abstract class DownloadItem(string url, string path)
{
    protected string m_srcUrl => url;
    protected string m_savePath => path;

    /// <summary>Whether bytes are being received.</summary>
    public bool isStartDownload { get; protected set; }
    public bool IsDownloadComplete { get; protected set; }

    public virtual void StartDownload() => Directory.CreateDirectory(path);

    public abstract float GetProcess();

    public abstract long GetCurrentLength();

    public abstract long GetLength();

    public abstract void Destroy();
}
