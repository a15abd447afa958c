namespace FrameWork.Battle;

/// <summary>
/// Time spent away from an online battle (an arena match or a co-op defence). A desktop window that loses focus goes
/// on running, so the time it was away is not time the battle missed: only the seconds for which the game itself
/// stood still count, and a lost focus alone forfeits nothing. While the window has no focus the battle's mask
/// covers it.
/// </summary>
public sealed class AwayWatch
{
    /// <summary>Longer than this away, with the game stopped, and the battle cannot go on.</summary>
    public const double Limit = 10;

    private float realTimeAtLeave;
    private Action<double>? whenBack;

    /// <summary>
    /// Hears the game stop and come back, and its window lose and regain focus, until <see cref="Stop"/>;
    /// <paramref name="back"/> is told how long the game stood still.
    /// </summary>
    public void Listen(Action<double> back)
    {
        Stop();
        whenBack = back;
        var root = GamePlay.Instance;
        root.OnBackApplication += back;
        root.OnGameApplicationFocus += OnFocus;
    }

    public void Stop()
    {
        var root = GamePlay.Instance;
        if (whenBack is { } back)
            root.OnBackApplication -= back;
        root.OnGameApplicationFocus -= OnFocus;
        whenBack = null;
    }

    public void OnFocus(bool focused)
    {
        if (!focused)
            realTimeAtLeave = Time.RealElapsed;
        var mask = UIController.Instance.commpont.PVPMask;
        if (mask.Exists())
            mask.Owner.SetActive(!focused);
    }

    /// <summary>Whether coming back after <paramref name="secondsAway"/> seconds in the background ends the battle.</summary>
    public bool EndsBattle(double secondsAway) =>
        IsAbandoned(secondsAway, Time.RealElapsed - realTimeAtLeave, !(HUtils.IsMobileData() || HUtils.IsWifi()));

    /// <summary>
    /// Whether time away abandons the battle: more than ten seconds for which the game stood still, or any standstill
    /// without a network. Time that the game went on running through is no time missed.
    /// </summary>
    public static bool IsAbandoned(double secondsAway, double secondsRun, bool offline)
    {
        var stood = Math.Max(0, secondsAway - secondsRun);
        return stood > Limit || (offline && stood > 0);
    }
}
