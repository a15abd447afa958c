namespace FrameWork;

/// <summary>
/// Steps the <see cref="Timer"/>s, keeps the game clock, notices a new day and a change of zone, and arbitrates the time
/// scale.
/// </summary>
public sealed class TimerMgr : Singleton<TimerMgr>
{
    private const float NormalFixedStep = 0.02f;

    private DateTime m_startUtc;
    private double m_startRealtime;
    private double m_realTimeSinceStartUp;
    private float timeScaleOrder;
    private Tween? m_timeScaleAnimator;

    public List<Timer> timerList { get; } = [];

    public AsyncLoadProcess Init(AsyncLoadProcess step)
    {
        step.Reset();
        GamePlay.Instance.OnGameUpdate += Update;
        m_startUtc = Time.UtcNow;
        m_realTimeSinceStartUp = m_startRealtime = Time.RealElapsedExact;
        ZoneChange.Start();
        Clock.Init();
        InitNewDay();
        return step.SetComplete();
    }

    /// <summary>
    /// The device's time at start-up plus the real time since, as the zone the machine is in now shows it: a change
    /// of zone or a jump of daylight saving time while the game runs moves it as it moves the device's own clock.
    /// Neither the time scale, nor setting the device clock, nor the server's time moves it.
    /// </summary>
    public DateTime GetNow() => Countdown.Local(GetUtcNow());

    /// <summary>
    /// The same in UTC, for the moments that timers keep: neither a change of time zone nor a jump of daylight saving
    /// time moves it.
    /// </summary>
    public DateTime GetUtcNow() => m_startUtc.AddSeconds(m_realTimeSinceStartUp - m_startRealtime);

    public DateTime GetNowSystemTime() => Time.LocalNow;

    public TimeSpan OffsetTime() => GetNow() - GetNowSystemTime();

    public Timer? GetTimer(string? key) => string.IsNullOrEmpty(key) ? null : timerList.Find(timer => timer.key == key);

    public void RemoveTimer(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            timerList.RemoveAll(timer => timer.key == key);
    }

    public void ClearTimer() => timerList.Clear();

    /// <summary>Ignored once a request of a higher order has been accepted.</summary>
    public void SetTimeScale(float target, float order)
    {
        if (Accept(order))
            ApplyTimeScale(target);
    }

    /// <summary>Eases to the target in unscaled time, then snaps back to normal speed.</summary>
    public void SetTimeScale(float target, Curve curve, float duration, float order)
    {
        if (Accept(order))
            m_timeScaleAnimator = Tweens
                .Value(Time.Scale, target, duration, ApplyTimeScale)
                .WithEase(curve)
                .Unscaled()
                .OnComplete(() => SetTimeScale(1, order));
    }

    private void Update()
    {
        m_realTimeSinceStartUp = Time.RealElapsedExact;
        ZoneChange.Watch();
        for (var i = 0; i < timerList.Count; )
        {
            // A timer that leaves the list in its step must not cost its successor a frame.
            var timer = timerList[i];
            timer.Update();
            if (i < timerList.Count && timerList[i] == timer)
                i++;
        }
    }

    private void InitNewDay()
    {
        var now = GetNow();
        var isFirstRun = !LocalFileMgr.ContainKey(ConstKey.LastLoginDay);
        var last = isFirstRun ? now : LocalFileMgr.GetDateTime(ConstKey.LastLoginDay);
        if (!isFirstRun && now.Date <= last.Date)
            return;
        LocalFileMgr.SetDateTime(ConstKey.LastLoginDay, now);
        EventCenter.WaitDispatch(ConstKey.LastLoginDay, last);
    }

    private bool Accept(float order)
    {
        order = Math.Max(order, 0);
        if (order < timeScaleOrder)
            return false;
        m_timeScaleAnimator?.Kill();
        timeScaleOrder = order;
        return true;
    }

    private static void ApplyTimeScale(float scale)
    {
        Time.FixedDelta = NormalFixedStep * scale;
        Time.Scale = scale;
    }
}
