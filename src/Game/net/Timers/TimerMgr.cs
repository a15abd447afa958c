namespace FrameWork.Systems.Timer;

/// <summary>Keeps the infrastructure's timers, so that they end with it.</summary>
public sealed class TimerMgr : GameSystemManager
{
    private readonly List<Timer> timers = [];

    public override AsyncProcess Init(AsyncProcess process)
    {
        Dispose();
        return process.SetCompelete();
    }

    /// <summary>Makes a timer, but does not start it.</summary>
    public Timer CreateTimer(float delay, int repeatCount, bool ignoreTimeScale)
    {
        var timer = new Timer(delay, repeatCount, ignoreTimeScale);
        AddTimer(timer);
        return timer;
    }

    public void AddTimer(Timer timer)
    {
        if (!timers.Contains(timer))
            timers.Add(timer);
    }

    public void RemoveTimer(Timer timer) => timers.Remove(timer);

    public override void Dispose()
    {
        foreach (var timer in timers.ToArray())
            timer.Dispose();
        timers.Clear();
    }
}
