/*
 * Ties one PVPActivityInfo to score and power readings; the subclasses differ only by type. The
 * score reads 0, and the lifecycle calls change nothing.
 */
namespace FrameWork;

public class ActivityBase(PVPActivityInfo info) : IDisposable
{
    public PVPActivityInfo pvpActivityInfo = info;

    public int Score => 0;

    /// <summary>
    /// With value and maximum both 1, their ratio is 1; a maximum of 0 would make it NaN.
    /// </summary>
    public float CurrentPowerMaxValue => 1;

    public float CurrentPowerValue => 1;

    public float PowerMaxValue => 1;

    /// <summary>
    /// A plain delegate field, not an event: assigning with = instead of += drops the other
    /// subscribers.
    /// </summary>
    public Action? OnScoreChanged;

    public Action? OnPowerChanged;

    public void RegistEvent() { }

    public void Pause() { }

    public void Resume() { }

    public void OnPrepareBattle() { }

    public void Dispose() { }
}

public class HeadShotActivity(PVPActivityInfo info) : ActivityBase(info);

public class KillActivity(PVPActivityInfo info) : ActivityBase(info);

public class HitActivity(PVPActivityInfo info) : ActivityBase(info);

public class AliveActivity(PVPActivityInfo info) : ActivityBase(info);
