namespace FrameWork;

/// <summary>One of the energies that battles cost. It regains a point each period, also while the game is closed.</summary>
public sealed partial class EnergyValue : PlainGood
{
    private const int VipExtraEnergy = 2;

    private readonly EnergyRules rules;
    private readonly bool isStoredLocal;
    private float tempTime;

    public EnergyValue(int energy, DateTime time, energyType _energytype)
    {
        rules = EnergyRules.Of(_energytype);
        energytype = _energytype;
        // An older save kept the time in the machine's local time: it is read in the zone of now, and rewritten in
        // UTC at the start, so that a zone changed before the next start does not move it.
        isStoredLocal = time != default && time.Kind != DateTimeKind.Utc;
        energyTime = TimeUtil.AsUtc(time);
        energyValue = energy == 0 && time == default ? rules.StartingPoints : energy;
        energyOne = RefillGood(EnergyRules.Constants.value3);
        energyFull = RefillGood(EnergyRules.Constants.value4);
    }

    /// <summary>Told the points after every change.</summary>
    public event Action<int>? OnEnergyChanged;

    /// <summary>Told the change itself.</summary>
    public event Action<int>? OnEnergyChangedValue;

    public energyType energytype { get; }

    /// <summary>A grant may take it above the maximum.</summary>
    public int energyValue { get; set; }

    /// <summary>When the running period began, in UTC; the zero date while nothing is recovering.</summary>
    public DateTime energyTime { get; set; }
    public int MaxNotVIPEnergy => rules.Maximum;
    public int recoveryTime => rules.SecondsPerPoint;

    // Shares that two story talents take off the period, once trained.
    public float energyDiscount => Player.player.talent.AmountOf(TalentName.PhysicalTraining);
    public float energyDiscount2 => Player.player.talent.AmountOf(TalentName.PhysicalTraining2);

    public int MaxEnergy =>
        MaxNotVIPEnergy
        + (
            energytype == energyType.pve
                ? (Player.player.IsVip ? VipExtraEnergy : 0)
                : (Player.player.CheckHavePVPPremium() ? rules.PremiumExtra : 0)
        );

    /// <summary>Negative above the maximum.</summary>
    public int Missing => MaxEnergy - energyValue;

    /// <summary>Seconds a point, after discounts.</summary>
    public int RecoveryTime => (int)((1 - Discount) * recoveryTime);

    private static DateTime Now => TimerMgr.Instance.GetUtcNow();

    private float Discount =>
        energytype switch
        {
            energyType.pve => Math.Max(0, energyDiscount + energyDiscount2),
            _ when Player.player.CheckHavePVPPremium() => rules.PremiumDiscount,
            _ => Player.player.HaveCheckPass ? rules.PassDiscount : 0,
        };

    public void Init()
    {
        if (isStoredLocal && rules.TimeColumn is { } column)
            WriteProfile(column, energyTime);
        RefreshTimerEnergy();
        GamePlay.Instance.OnGameUpdate += Update;
        OnEnergyChanged?.Invoke(energyValue);
    }

    public void Update()
    {
        if (Missing <= 0)
            return;
        tempTime += Time.UnscaledDelta;
        if (tempTime < 1)
            return;
        tempTime = 0;
        RefreshTimerEnergy();
    }

    /// <summary>Adds a point for each whole period that has passed.</summary>
    public void RefreshTimerEnergy()
    {
        if (Missing <= 0)
            return;

        // Saved at once, or a game closed before the first point would recover nothing. A period that began after now
        // is a clock put back: by the game's one rule (see Countdown) it stays where it began, and waits at its whole
        // length until the clock catches up, so that putting the clock back and on again adds no point.
        if (energyTime == default)
            SaveTime(Now);
        var periods = RecoveryTime == 0 ? 0 : SecondsInPeriod() / RecoveryTime;
        if (periods >= 1)
            TimerAddEnergy(Math.Min(periods, Missing));
    }

    /// <summary>Adds regained points; what has passed of the next period still counts.</summary>
    public void TimerAddEnergy(int value) =>
        DataMgr.Instance.Transaction(() =>
        {
            // The time goes first, because those who are told of the points ask how long the next one takes.
            SaveTime(value == Missing ? default : energyTime.AddSeconds((double)value * RecoveryTime));
            GetObjDirect(value);
        });

    /// <summary>From 0 to the whole period, whatever the clock does; the whole while nothing is recovering.</summary>
    public int GetRemainSecondsToNext() =>
        energyTime == default ? RecoveryTime : (int)Math.Ceiling(Countdown.LeftFrom(energyTime, RecoveryTime, Now));

    /// <summary>Spends (a negative count) or adds points. False, with nothing changed, when there are too few.</summary>
    public bool ChangeEnergy(float count)
    {
        if (count < 0 && energyValue + count < 0)
            return false;
        if (count != 0)
            DataMgr.Instance.Transaction(() =>
            {
                if (count < 0 && Missing <= 0)
                    SaveTime(Now);
                GetObjDirect((long)count);
            });
        return true;
    }

    public override void GetObjDirect(long count)
    {
        var change = int.CreateSaturating(count);
        if (energyValue + change < 1)
            ReportRunningOut();
        if (rules.PointsColumn is { } column)
            WriteProfile(column, energyValue + change);
        energyValue += change;
        DataMgr.Instance.OnRollback(() => energyValue -= change);
        OnEnergyChanged?.Invoke(energyValue);
        if (change != 0)
            OnEnergyChangedValue?.Invoke(change);
        EventCenter.Dispatch(ConstKey.Event_OnEnergyChanged, energyValue);
        EventCenter.Dispatch(ConstKey.Event_OnEnergyChangedWithOffset, energyValue, change, energytype);
    }

    /// <summary>Reports an event about this energy; co-op energy is left out of the reports.</summary>
    internal void Report(string eventId)
    {
        if (rules.ReportName is { } reportName)
            EconomyAnalytics.Send(eventId, ("energy_type", reportName));
    }

    private int SecondsInPeriod() =>
        energyTime == default ? 0 : (int)Math.Clamp((Now - energyTime).TotalSeconds, 0, int.MaxValue);

    private void SaveTime(DateTime time)
    {
        if (rules.TimeColumn is { } column)
            WriteProfile(column, time);
        var before = energyTime;
        DataMgr.Instance.OnRollback(() => energyTime = before);
        energyTime = time;
    }

    private void ReportRunningOut()
    {
        if (energytype == energyType.pve)
        {
            GameDebug.LogError("体力耗尽！！！打点！！！");
            AnalyticsSDKManager.Analyticss("energy_out", E_AnalyticsType.Firebase);
        }
        Report("energy_out");
    }
}
