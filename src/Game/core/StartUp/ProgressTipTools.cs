namespace FrameWork;

/// <summary>The start-up watchdog: tells its listener when one step has taken a minute.</summary>
public sealed class ProgressTipTools : Singleton<ProgressTipTools>
{
    private const float PatienceSeconds = 60;

    private IDisposable? _timer;

    /// <summary>Raised with false when a step begins and with true when it has taken too long.</summary>
    public event Action<bool>? longTimeWaitCallback;

    public string currentTip { get; private set; } = "";

    /// <summary>The last error logged since the first step began.</summary>
    public string errorTip { get; private set; } = "";
    public bool haveStart { get; private set; }

    public void StartTip() => haveStart = true;

    public void AddProgress(string tip)
    {
        if (!haveStart)
            return;
        currentTip = tip;
        longTimeWaitCallback?.Invoke(false);
        GameDebug.Log("ProgressTip " + tip);
        StopWatching();
        _timer = Schedule.After(PatienceSeconds, () => longTimeWaitCallback?.Invoke(true));
        Log.Written += KeepError;
    }

    public void EndProgress()
    {
        haveStart = false;
        StopWatching();
        errorTip = "";
    }

    private void StopWatching()
    {
        _timer?.Dispose();
        Log.Written -= KeepError;
    }

    private void KeepError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errorTip = $"\n{entry.Message}\n{new System.Diagnostics.StackTrace(skipFrames: 3)}";
    }
}
