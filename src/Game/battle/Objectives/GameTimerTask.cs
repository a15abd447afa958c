namespace GameTask;

/// <summary>What ends an arena match.</summary>
public interface IPVPTask
{
    bool IsResult { get; }
    bool IsSuccess();
    bool IsFail();
    void OnStart();
}

/// <summary>The arena's match clock, which slow motion does not stretch.</summary>
public sealed class GameTimerTask(PVPLevel level) : IPVPTask, IDisposable
{
    public readonly int totalTime = level.time;

    public Timer? timer { get; set; }
    public bool IsResult => timer is { remainTime: <= 0 };

    public bool IsSuccess() => IsResult;

    public bool IsFail() => false;

    public void OnStart()
    {
        timer?.Dispose();
        timer = new Timer("PVPBattle", totalTime);
        timer.SetUpdate(false);
        timer.Start();
    }

    public void Dispose() => timer?.Dispose();
}
