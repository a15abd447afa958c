/*
 * Holds a download's progress figures and callbacks. The add and remove methods return this
 * object, so calls chain; subclasses or other code must invoke the delegates, which are null while
 * nobody is registered.
 */
namespace FrameWork;

public class DownloadBase
{
    public bool IsComplete;
    public Action<long, float>? OnDownloading;
    public Action<DownloadBase>? OnDownloadComplete;
    public virtual long NowLength { get; set; }
    public virtual long TotalLength { get; set; }

    public virtual DownloadBase AddDownloadingCallBack(Action<long, float> cb)
    {
        // Adding a callback twice makes it run twice; each removal takes off one.
        OnDownloading += cb;
        return this;
    }

    public virtual DownloadBase AddDownloadCompleteCallBack(Action<DownloadBase> cb)
    {
        // Only registers: a callback added after completion isn't run here, so check IsComplete
        // first.
        OnDownloadComplete += cb;
        return this;
    }

    public virtual DownloadBase RemoveDownloadingCallBack(Action<long, float> cb)
    {
        // Pass the same delegate that was added; a lambda written out again may not match, and
        // then nothing is removed.
        OnDownloading -= cb;
        return this;
    }

    public virtual DownloadBase RemoveDownloadCompleteCallBack(Action<DownloadBase> cb)
    {
        OnDownloadComplete -= cb;
        return this;
    }
}
