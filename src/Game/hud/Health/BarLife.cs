namespace FrameWork;

/// <summary>How long a health bar stays: a while after each hit, and a moment after its unit's death.</summary>
internal struct BarLife(float seconds, bool staysUp)
{
    private const float WholeBattle = 1_000_000,
        AfterDeath = 0.2f;

    private float time = staysUp ? WholeBattle : seconds;
    private bool isdead;

    /// <summary>Counts a frame; true when the bar should close.</summary>
    public bool RunsOut(bool isUnitDead)
    {
        time -= Time.Delta;
        if (isUnitDead && !isdead)
            (isdead, time) = (true, AfterDeath);
        return time < 0;
    }
}
