namespace FrameWork;

/// <summary>A countdown that <see cref="TimerMgr"/> steps every frame. It is made inactive; call <see cref="Start"/>.</summary>
public sealed class Timer : IDisposable
{
    /// <summary>A remaining time that never counts down.</summary>
    public const float Endless = -1;

    public Timer(float remainTime)
        : this("", remainTime) { }

    public Timer(string? key, float remainTime)
    {
        this.key = key;
        this.remainTime = defaultTime = remainTime;
        TimerMgr.Instance.timerList.Add(this);
    }

    public event Action? OnStart;
    public event Action? OnPause;
    public event Action? OnStop;
    public event Action? OnUpdate;

    /// <summary>A handler that calls <see cref="Restart"/> makes the timer repeat.</summary>
    public event Action? OnComplete;

    public string? key { get; set; }
    public float defaultTime { get; private set; }
    public float remainTime { get; set; }
    public bool isActive { get; private set; }
    public bool isTimeScale { get; private set; } = true;

    /// <summary>Whether running out also stops the timer for good.</summary>
    public bool AutoKill { get; set; }

    public void Start()
    {
        isActive = true;
        OnStart?.Invoke();
    }

    public void Resume() => isActive = true;

    public void Pause()
    {
        isActive = false;
        OnPause?.Invoke();
    }

    public void Restart()
    {
        isActive = true;
        remainTime = defaultTime;
    }

    /// <summary>Ends the timer for good: it is never stepped again, even after a restart.</summary>
    public void Stop()
    {
        isActive = false;
        remainTime = 0;
        OnStop?.Invoke();
        OnComplete = null;
        TimerMgr.Instance.timerList.Remove(this);
    }

    public void Dispose()
    {
        OnStart = OnComplete = OnPause = OnStop = null;
        TimerMgr.Instance.timerList.Remove(this);
    }

    /// <summary>Sets the length of a restart, and of this run too if it has not begun to count.</summary>
    public void SetDefaultTime(float t)
    {
        if (remainTime == defaultTime)
            remainTime = t;
        defaultTime = t;
    }

    public void SetRemainTimeToDefault() => remainTime = defaultTime;

    public void SetUpdate(bool timeScale) => isTimeScale = timeScale;

    public void ClearStartEvent() => OnStart = null;

    public void ClearCompleteEvent() => OnComplete = null;

    internal void Update()
    {
        if (!isActive || remainTime == Endless)
            return;
        remainTime -= isTimeScale ? Time.Delta : Time.UnscaledDelta;
        OnUpdate?.Invoke();
        if (remainTime > 0)
            return;

        var completion = OnComplete;
        if (AutoKill)
            Stop();
        completion?.Invoke();
        if (remainTime > 0)
            return;
        if (AutoKill)
            Dispose();
        isActive = false;
    }
}
