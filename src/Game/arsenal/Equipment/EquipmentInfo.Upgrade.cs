using PVPTalent;

namespace FrameWork;

// The timed level-up, paid in arena gold.
public sealed partial class EquipmentInfo
{
    public const int AdvertisementMinutes = 60;
    private const int PremiumConstant = 19;
    private const int SkipStepSeconds = 600;
    private const int SkipStepDiamonds = 10;

    private Action? updateCallback;

    /// <summary>When the running level-up ends, in UTC; the zero date while none runs.</summary>
    public DateTime levelTime { get; private set; }
    public double remainLevelUpTime { get; private set; }

    public int levelCap => equipmentData.levelCap;
    public int levelMax => levelCap + (int)(Talents?.GetTalentValue(TalentType.EquipmentLevelUpMax) ?? 0);
    public int time => equipmentData.time;
    public float costNum => equipmentData.cast;
    public float baseCast => equipmentData.baseCast;

    /// <summary>The minutes that the next level-up takes, after premium and talents.</summary>
    public float CostTime
    {
        get
        {
            var shareOff = Player.player.CheckHavePVPPremium(false)
                ? Util.ToFloat(DataMgr.Instance.GetSqlService<Constant>().Get(PremiumConstant).value5)
                : 0;
            var minutesOff = Talents is null
                ? 0
                : PVPTalentSystem.Instance.GetAllTalentValue(TalentType.EquipmentLevelUpTime);
            return Math.Max(0, (1 - shareOff) * (time * GetEquipmentUpData(level).time) - minutesOff);
        }
    }

    private PVPTalentRoleInfo? Talents => PVPTalentSystem.Instance.pvpTalentRoleDic.GetValueOrDefault(PVPRote);

    // Never more than the level-up takes before any cut, however far the clock has been put back; before the level
    // table is read, that length is not known yet.
    private double SecondsLeft =>
        Countdown.Left(
            levelTime,
            CultivateSystem.Instance.equipmentSystem is { } equipment
            && equipment.EquipmentUpDatas.GetValueOrDefault(level) is { } step
                ? 60.0 * time * step.time
                : double.PositiveInfinity,
            TimerMgr.Instance.GetUtcNow()
        );

    public bool CanUp() => level < levelMax;

    public int GetLevelUPDamge() => NextLevelGain(basics_damage, GetBasicProperty);

    public int GetLevelUPHealth() => NextLevelGain(basics_health, GetBasicProperty);

    public int GetLevelUPDefense() => NextLevelGain(basics_defense, GetBasicProperty);

    public int GetLevelUPHawkEye() => NextLevelGain(basics_hawkEye, GetHawkEyeBasicProperty);

    public int GetLevelUpCost() => (int)(costNum * GetEquipmentUpData(level + 1).cast + baseCast);

    /// <summary>Pays for the next level and starts its timer, at whose end <paramref name="callback"/> runs.</summary>
    public void PayForUpLevel(Action? callback)
    {
        if (
            owned
            && CanUp()
            && !AlreadyPayForEquipment()
            && Wallet.Pay(PurchaseType.PVPGold, GetLevelUpCost(), () => PayForUpLevel(callback), SaveTimerStart)
        )
            AnnounceTimer(callback);
    }

    /// <summary>Starts the timer for a caller that has taken the payment itself.</summary>
    public void GetPartWithTimer(Action? callback)
    {
        SaveTimerStart();
        AnnounceTimer(callback);
    }

    /// <summary>The countdown. It waits for the level table, which those who hear of a new level read.</summary>
    public void OnUpdateEquipment()
    {
        if (!Equipment.isInit || !CanCollectEquipment())
            return;
        updateCallback?.Invoke();
        Equipment.refreshEquipmentLevelUp?.Invoke();
        Collect(); // Tests again, since a callback may have collected it.
    }

    public bool AlreadyPayForEquipment() => levelTime != default;

    public bool CanCollectEquipment()
    {
        if (!AlreadyPayForEquipment())
            return false;
        remainLevelUpTime = SecondsLeft;
        return remainLevelUpTime <= 0;
    }

    public void Collect()
    {
        if (CanCollectEquipment())
            GetObjDirect();
    }

    /// <summary>Gains a level now.</summary>
    public void GetObjDirect()
    {
        SaveNextLevel();
        AnnounceNextLevel();
    }

    public int GetEquipmentUpRemoveTimeNum() =>
        ((int)(Math.Max(0, remainLevelUpTime) / SkipStepSeconds) + 1) * SkipStepDiamonds;

    /// <summary>Finishes the running level-up for diamonds.</summary>
    public void RemoveUpTime()
    {
        if (
            AlreadyPayForEquipment()
            && Wallet.Pay(PurchaseType.Diamond, GetEquipmentUpRemoveTimeNum(), RemoveUpTime, SaveNextLevel)
        )
            AnnounceNextLevel();
    }

    /// <summary>Shortens the timer for a watched advertisement, unless it ran out meanwhile.</summary>
    public void ADsUpdateRemainTime()
    {
        if (AlreadyPayForEquipment())
            SaveTimer(levelTime.AddMinutes(-AdvertisementMinutes));
    }

    private int NextLevelGain(float basic, Func<int, float> factorAt) =>
        CanUp() ? (int)(basic * factorAt(level + 1)) - (int)(basic * factorAt(level)) : 0;

    private void SaveTimerStart()
    {
        SaveTimer(TimerMgr.Instance.GetUtcNow().AddMinutes(CostTime));
        DataMgr.Instance.OnRollback(StopTimer);
    }

    private void SaveTimer(DateTime end)
    {
        end = TimeUtil.AsUtc(end);
        Saved.Update(row => row.EquipmentID == ID, nameof(PlayerEquipment.levelUpTime), end);
        RunTimerUntil(end);
    }

    private void SaveNextLevel() =>
        Saved.UpdateAll(
            row => row.EquipmentID == ID,
            [nameof(PlayerEquipment.levelUpTime), nameof(PlayerEquipment.level)],
            [default(DateTime), level + 1]
        );

    // An end that an older save kept in the machine's local time is read in the zone of now.
    private void RunTimerUntil(DateTime end)
    {
        StopTimer();
        levelTime = TimeUtil.AsUtc(end);
        remainLevelUpTime = SecondsLeft;
        GamePlay.Instance.OnGameUpdate += OnUpdateEquipment;
    }

    private void StopTimer()
    {
        levelTime = default;
        remainLevelUpTime = 0;
        GamePlay.Instance.OnGameUpdate -= OnUpdateEquipment;
    }

    private void AnnounceTimer(Action? callback)
    {
        updateCallback = callback;
        Equipment.refreshEquipmentLevelUp?.Invoke();
    }

    private void AnnounceNextLevel()
    {
        StopTimer();
        level++;
        Equipment.refreshEquipmentLevelUp?.Invoke();
        EventCenter.Dispatch(ConstKey.Event_PVPGetEquipment);
        EventCenter.Dispatch(ConstKey.Event_PVPLevelUpEquipment, PVPRote);
    }
}
