namespace GameTask;

/// <summary>An objective with a clock, which runs only while the battle polls it.</summary>
public abstract class TimedTask : GameTaskItem
{
    public float sTime;
    public float eTime;
    public float setTime;
    public float timer;

    protected TimedTask(TaskItem item)
        : base(item)
    {
        setTime = Util.ToFloat(param1);
        OnBattleStart = () => (sTime, timer) = (Time.Elapsed, 0);
        OnBattleRunning = () => timer += Time.Delta;
        OnBattleResult = () => eTime = Time.Elapsed;
        WhenDisposed(() => OnBattleStart = OnBattleResult = null);
    }

    public float GetTotalTime() => setTime;

    public float GetRemainTime() => setTime - timer;
}

/// <summary>The battle is won in time; among the failures, it is a time limit.</summary>
public sealed class NTimeVictory : TimedTask
{
    private bool refHud = true;

    public NTimeVictory(TaskItem item)
        : base(item)
    {
        IsResultRun = true;
        OnBattleRunning += AnnounceExpiry;
    }

    public override bool IsSuccess() => CloseAtResult() && timer < setTime;

    public override bool IsFail() => timer > setTime;

    private void AnnounceExpiry()
    {
        if (!refHud || !IsFail())
            return;
        refHud = false;
        AnnounceChange();
    }
}

/// <summary>Hold out for a time.</summary>
public sealed class NTimeSkip(TaskItem item) : TimedTask(item)
{
    public override bool IsSuccess() => GetRemainTime() < 0;
}

/// <summary>Fails when a countdown ends. It has no id, so no level lists it.</summary>
public sealed class TimeOut : GameTaskItem
{
    private Timer? time;
    private bool isOutTime;

    public TimeOut(TaskItem item)
        : base(item) => OnBattleStart = () => Start(item);

    public void Start(TaskItem item)
    {
        time?.Dispose();
        time = new Timer("TaskTime", Util.ToFloat(item.param1));
        time.OnComplete += OnTimeOut;
        time.Start();
    }

    public void OnTimeOut()
    {
        time?.OnComplete -= OnTimeOut;
        isOutTime = true;
    }

    public override bool IsFail() => isOutTime;

    public override void Dispose()
    {
        base.Dispose();
        OnBattleStart = null;
        time?.Dispose();
    }
}
