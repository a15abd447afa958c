/*
 * Passes events through an unbounded channel to a background worker, which finishes one before it
 * takes the next. Events may be added before Start, since they wait in the channel until they are
 * read. Each carries its own callback, which gets the progress and the finished signal as
 * NotiData. Stop cancels both the reading and a running download.
 */
using System.Threading.Channels;

namespace FrameWork.HotUpdate;

/// <summary>The names of <see cref="ThreadManager"/>'s events and signals.</summary>
public static class NotiConst
{
    public const string UPDATE_MESSAGE = "UpdateMessage";
    public const string UPDATE_EXTRACT = "UpdateExtract";
    public const string UPDATE_DOWNLOAD = "UpdateDownload";
    public const string UPDATE_PROGRESS = "UpdateProgress";
}

public sealed record NotiData(string evName, object? evParam);

public sealed record ThreadEvent(string Key, params object[] evParams);

/// <summary>Handles download events one at a time on a worker. Its signals arrive on that worker, not on the main thread.</summary>
public sealed class ThreadManager : Singleton<ThreadManager>
{
    private const int ChunkSize = 20480;
    private static readonly TimeSpan ProgressEvery = TimeSpan.FromSeconds(0.1);

    private readonly Channel<(ThreadEvent Event, Action<NotiData>? Func)> events = Channel.CreateUnbounded<(
        ThreadEvent,
        Action<NotiData>?
    )>();
    private CancellationTokenSource? _running;

    public void Start()
    {
        // A second worker on the same channel would handle events side by side with the first.
        if (_running != null)
            return;
        var stop = (_running = new()).Token;
        App.Quitting += Stop;
        Background.Run(() => Work(stop));
    }

    public void AddEvent(ThreadEvent ev, Action<NotiData>? func) => events.Writer.TryWrite((ev, func));

    public void Stop()
    {
        App.Quitting -= Stop;
        _running?.Cancel();
        _running = null;
    }

    private async Task Work(CancellationToken stop)
    {
        // Cancelling makes this read throw outside the try below, which ends the worker.
        await foreach (var (ev, func) in events.Reader.ReadAllAsync(stop))
        {
            try
            {
                if (ev.Key == NotiConst.UPDATE_EXTRACT)
                    OnExtractFile(ev.evParams, func);
                else if (ev.Key == NotiConst.UPDATE_DOWNLOAD)
                    await OnDownloadFile(ev.evParams, func, stop);
            }
            catch (Exception error)
            {
                // A failed event is only logged: its callback hears nothing more, and the loop
                // goes on to the next.
                GameDebug.Log("下载文件异常：" + error.Message);
            }
        }
    }

    private static void OnExtractFile(object[] evParams, Action<NotiData>? func)
    {
        Log.Warning("Thread evParams: >>" + evParams.Length);
        func?.Invoke(new(NotiConst.UPDATE_DOWNLOAD, null));
    }

    // The parameters are the address and the file.
    private static async Task OnDownloadFile(object[] evParams, Action<NotiData>? func, CancellationToken stop)
    {
        var currDownFile = $"{evParams[1]}";
        var file = new DownloadFileHandler(Path.GetDirectoryName(currDownFile)!, Path.GetFileName(currDownFile));
        var sw = RealWatch.StartNew();
        var transfer = WebDownload.Fetch($"{evParams[0]}", file, ChunkSize, stop);
        for (var isOver = false; !isOver; )
        {
            // WhenAny returns whichever task ended first. The delay means another round; the
            // transfer ends the loop after one last progress signal.
            isOver =
                await Task.WhenAny(transfer, Task.Delay(ProgressEvery, Schedule.UnscaledTime, CancellationToken.None))
                == transfer;
            var seconds = sw.Elapsed.TotalSeconds;
            // 51200 bytes after 2 seconds give 51200 / 1024 / 2 = 25.00. The check avoids dividing
            // by zero when no time has passed yet.
            var speed = seconds > 0 ? file.NowLength / 1024.0 / seconds : 0;
            func?.Invoke(
                new(
                    NotiConst.UPDATE_PROGRESS,
                    string.Create(
                        LanguageController.Instance.Shown,
                        $"{(int)(file.DownloadProgress * 100)} %     {speed:0.00} kb/s"
                    )
                )
            );
        }
        // The transfer returns its error as text. Throwing it skips the finished signal and leaves
        // the logging to Work.
        if (await transfer is { } error)
            throw new IOException(error);
        func?.Invoke(new(NotiConst.UPDATE_DOWNLOAD, currDownFile));
    }
}
