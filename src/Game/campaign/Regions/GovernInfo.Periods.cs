namespace FrameWork.Chapter;

public sealed partial class GovernInfo
{
    /// <summary>Raised every second with what is left of the period.</summary>
    public event Action<TimeSpan>? onTimerChanged;

    public void StartTimer() => SecondClock.AddClock(chapter.index + "govern", 1, true, Tick);

    /// <summary>Ticks now, so that a window need not wait a second for its countdown.</summary>
    public void UpdateTimer() => Tick();

    /// <summary>Takes one step if the period has run out, without saving; true if it took one.</summary>
    public bool TimerChangedStateOnce()
    {
        if (!Regions.passedFirstGovern || !IsPlayers || cd <= 0 || (Now - lastRefreshDate).TotalSeconds <= cd)
            return false;
        switch (playerGovernState)
        {
            case PlayerGovernState.Govern or PlayerGovernState.Wait:
                BeginPeriod();
                return true;
            case PlayerGovernState.PreRebellion:
                LoseGround();
                return true;
            default:
                return false;
        }
    }

    private void BeginPeriod()
    {
        // Unrest without a mission to put it down would lose the region for good.
        bool isCalm =
            Regions.GetGovernGroup(this).GroupHavePreRebellion()
            || Rng.Value > probability
            || RebellionMissionCount == 0;
        playerGovernState = isCalm ? PlayerGovernState.Govern : PlayerGovernState.PreRebellion;
        if (!isCalm)
            currenSelectedMissionIndex = currentMissionIndex = Rng.Range(0, RebellionMissionCount);
        lastRefreshDate = lastRefreshDate.AddSeconds(cd);
    }

    // The period stays run out, so the next step draws again.
    private void LoseGround()
    {
        playerGovernValue = Math.Max(0, playerGovernValue - governDamping);
        playerGovernState = playerGovernValue > 0 ? PlayerGovernState.Wait : PlayerGovernState.Rebellion;
        if (playerGovernValue == 0)
            currenSelectedMissionIndex = currentMissionIndex = 0;
    }

    private bool Tick()
    {
        // By the game's one rule (see Countdown): never more than a whole period, however far the clock has been put
        // back, and never below 0.
        var left = Countdown.LeftFrom(lastRefreshDate, cd, Now);
        onTimerChanged?.Invoke(TimeSpan.FromSeconds(left));
        if (left < 1 && TimerChangedStateOnce())
        {
            SavePlayerData();
            EventCenter.Dispatch(ConstKey.Event_GovernStateChanged);
        }
        return playerGovernState != PlayerGovernState.Rebellion;
    }
}
