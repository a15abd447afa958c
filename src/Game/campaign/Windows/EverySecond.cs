namespace FrameWork;

/// <summary>Lets a per-frame countdown rewrite its text only when the clock shows another second.</summary>
internal sealed class EverySecond
{
    private long _second;

    public bool IsDue()
    {
        var before = _second;
        _second = TimeUtil.GetLocalTimeNow().Ticks / TimeSpan.TicksPerSecond;
        return _second != before;
    }
}
