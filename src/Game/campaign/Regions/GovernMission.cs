namespace FrameWork.Chapter;

/// <summary>
/// A mission that is a region by itself, with its own periods and a tribute of gold. No mode builds these; one that
/// does must first add <see cref="PlayerGovernMissionData"/> to the save's tables.
/// </summary>
public sealed class GovernMission(MissionData row, int index, GovernData region) : Mission(row, index)
{
    /// <summary>Raised every second with what is left of the period.</summary>
    public event Action<TimeSpan>? onTimerChanged;

    public WeaponInfo? targetWeaponInfo { get; } = CultivateSystem.Instance.weaponSystem.GetWeapon(region.targetWeapon);
    public long cd => region.cd;
    public float probability => region.probability;
    public int governMax => region.governMax;
    public int governDamping => region.governDamping;
    public string governorName => region.name;
    public string icon => region.icon;
    public long reward => region.award;
    public int playerGovernValue { get; private set; }
    public GovernMissionState governMissionState { get; private set; }
    public GovernState governState { get; private set; }
    public DateTime lastRefreshDate { get; private set; }

    // Periods count on the game's clock in UTC, so that neither a change of zone nor daylight saving moves them.
    private static DateTime Now => TimerMgr.Instance.GetUtcNow();
    private static SqlService<PlayerGovernMissionData> Table =>
        DataMgr.Instance.GetSqlService<PlayerGovernMissionData>();
    private PlayerGovernMissionData? SavedHold => Table.Where(saved => saved.missionID == missionID);
    private long SecondsPassed => (long)(Now - lastRefreshDate).TotalSeconds;

    public override void InitMission(List<PlayerProgressData> progress)
    {
        base.InitMission(progress);
        var saved = SavedHold;
        if (saved is not null)
        {
            (playerGovernValue, governState, lastRefreshDate) = (
                saved.playerGovernValue,
                (GovernState)saved.lastState,
                TimeUtil.AsUtc(saved.lastRefreshTime)
            );
            // An older save kept the moment in the machine's local time: read in the zone of now, once.
            if (saved.lastRefreshTime.Kind != DateTimeKind.Utc && saved.lastRefreshTime != default)
                SaveHold();
        }

        if (station != MissionStation.Complete)
            governMissionState = GovernMissionState.Boss;
        else if (saved is null)
            TakeOver();
        else if (playerGovernValue <= 0)
            governMissionState = GovernMissionState.Level;
        else
        {
            governMissionState = GovernMissionState.Govern;
            TimerChangedState();
        }
    }

    public override void OnFirstCompleteMission()
    {
        base.OnFirstCompleteMission();
        TakeOver();
    }

    /// <summary>Pays the tribute, if one is waiting.</summary>
    public void CollectReward()
    {
        if (governMissionState != GovernMissionState.Govern || governState != GovernState.Govern)
            return;
        DataMgr.Instance.Transaction(() =>
        {
            DataMgr.Instance.OnRollback(() => governState = GovernState.Govern);
            Player.player.gold.Earn(reward);
            CompleteFight();
        });
    }

    public void CompleteFight()
    {
        governState = GovernState.Wait;
        TimerChangedState();
        SaveHold();
    }

    /// <summary>Plays out the periods that have passed.</summary>
    public void TimerChangedState()
    {
        long periods = cd > 0 ? SecondsPassed / cd : 0;
        for (long i = 0; i < periods && SurvivesPeriod(); i++)
        {
            governState = Rng.Value > probability ? GovernState.Govern : GovernState.Level;
            lastRefreshDate = lastRefreshDate.AddSeconds(cd);
        }
        if (periods > 0)
            SaveHold();
        EventCenter.Dispatch(ConstKey.Event_GovernStateChanged);
        SecondClock.AddClock(missionID + "secondclock", 1, true, Tick);
    }

    private void TakeOver()
    {
        governMissionState = GovernMissionState.Govern;
        playerGovernValue = GovernInfo.StartingValue;
        lastRefreshDate = Now;
        CompleteFight();
    }

    private bool SurvivesPeriod()
    {
        if (governState != GovernState.Level)
            return true;
        playerGovernValue = Math.Max(0, playerGovernValue - governDamping);
        if (playerGovernValue == 0)
            governMissionState = GovernMissionState.Level;
        return playerGovernValue > 0;
    }

    private bool Tick()
    {
        long left = cd - SecondsPassed;
        onTimerChanged?.Invoke(TimeSpan.FromSeconds(Countdown.LeftFrom(lastRefreshDate, cd, Now)));
        if (left < 1 && cd > 0 && governMissionState == GovernMissionState.Govern)
            TimerChangedState();
        return governMissionState == GovernMissionState.Govern;
    }

    private void SaveHold()
    {
        var found = SavedHold;
        var saved = found ?? new PlayerGovernMissionData { missionID = missionID };
        (saved.playerGovernValue, saved.lastState, saved.lastRefreshTime) = (
            playerGovernValue,
            (int)governState,
            lastRefreshDate
        );
        if (found is null)
            Table.Insert(saved);
        else
            Table.Update(saved);
    }
}
