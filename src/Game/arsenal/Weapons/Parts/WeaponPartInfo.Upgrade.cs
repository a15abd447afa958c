namespace FrameWork;

// Reaching this level: diamonds finish it at once, the other currencies start a timer.
public sealed partial class WeaponPartInfo
{
    private const int AdvertisementConstant = 1;
    private const int SkipConstantPosition = 7;

    /// <summary>No part is sold for real money, so this is never raised.</summary>
    public event Action<bool>? OnRMBuy
    {
        add { }
        remove { }
    }

    public Purchase[]? purchase { get; }
    public long diamondPrice => UpdateCost(PurchaseType.Diamond);

    /// <summary>The minutes that the upgrade takes before any reduction.</summary>
    public float NotVipcostTime => _data.costTime;

    /// <summary>The minutes as <see cref="CheckTime"/> last worked them out.</summary>
    public float costTime { get; private set; }
    public float CostTime => CheckTime();

    /// <summary>When the running upgrade to this level ends, in UTC; the zero date while none runs.</summary>
    public DateTime levelTime { get; private set; }
    public double remainLevelUpTime { get; set; }

    /// <summary>Skipping costs <see cref="timerDiamondCount"/> diamonds for every so many seconds begun.</summary>
    public float timerDiamond => Util.ToFloat(SkipRule.value1);
    public float breakTimerDiamond => Util.ToFloat(SkipRule.value3);
    public float timerDiamondCount => Util.ToFloat(SkipRule.value2);
    public double updatePrice => GetUpdatePrice();

    /// <summary>The minutes that each of two talents takes off; 0 until it is trained.</summary>
    public float UpPartDiscount => Player.player.talent.AmountOf(TalentName.TransactionMaster);
    public float UpPartDiscount2 => Player.player.talent.AmountOf(TalentName.TransactionMaster2);

    internal PlayerWeaponPartData? SavedRow => SavedParts.Where(IsSavedRow);

    private static SqlService<PlayerWeaponPartData> SavedParts =>
        DataMgr.Instance.GetSqlService<PlayerWeaponPartData>();
    private static Constant SkipRule => DataMgr.Instance.GetSqlService<Constant>().tableList[SkipConstantPosition];

    // Never more than the upgrade takes before any cut, however far the clock has been put back.
    private double SecondsLeft =>
        Countdown.Left(levelTime, 60.0 * Math.Max(NotVipcostTime, costTime), TimerMgr.Instance.GetUtcNow());
    private float MinutesBeforeVip => Math.Max(0, NotVipcostTime - (UpPartDiscount + UpPartDiscount2));

    // A retry that waited for money may come back after the level was reached some other way.
    private bool IsUpNext => weaponInfo.IsOwned && weaponInfo.partInfo.GetValueOrDefault(partID)?.nextLevel == this;

    // Remembers the level whose timer has had the VIP cut. A save's tables cannot gain a column for it.
    private string VipCutKey => $"PartVipCut{weaponID}_{_data.partID}";

    public long UpdateCost(PurchaseType type) => purchase.PriceIn(type) ?? 0;

    public Purchase GetPurchase(PurchaseType type) => Array.Find(purchase ?? [], option => option.type == type);

    /// <summary>Pays for this level in a currency that it offers; any other does nothing.</summary>
    public IlevelUpObject? Update(PurchaseType type)
    {
        if (purchase.PriceIn(type) is { } price)
            Buy(type, price);
        return null;
    }

    public void UpdateWithGold(Purchase p) => Buy(PurchaseType.Gold, p.price);

    public void UpdateWithPVPGold(Purchase p) => Buy(PurchaseType.PVPGold, p.price);

    public void UpdateWithDiamond(Purchase p) => Buy(PurchaseType.Diamond, p.price);

    /// <summary>The minutes that the upgrade would take now, after talents and VIP.</summary>
    public float CheckTime() =>
        costTime = MinutesBeforeVip * (Player.player.IsVip ? GameData.Instance.WeaponPartVipTime : 1);

    /// <summary>Starts the timer without charging for it.</summary>
    public void GetPartWithTimer()
    {
        SaveTimerStart();
        AnnounceTimer();
    }

    /// <summary>The countdown. It waits for the start-up to end, since completing a level reports to the profile.</summary>
    public void OnUpdateWeaponPart()
    {
        if (GamePlay.Instance.AllInitComplete)
            CollectWeaponPart();
    }

    public bool AlreadyPayForPart() => levelTime != default;

    public bool CanCollectWeaponPart()
    {
        if (!AlreadyPayForPart())
            return false;
        remainLevelUpTime = SecondsLeft;
        return remainLevelUpTime <= 0;
    }

    public void CollectWeaponPart()
    {
        if (CanCollectWeaponPart())
            GetObjDirect(1);
    }

    /// <summary>Completes this level now.</summary>
    public void GetObjDirect(long count)
    {
        SaveAsReached();
        AnnounceReached();
    }

    /// <summary>The diamonds that skip the rest of the timer; always at least one step's.</summary>
    public double GetUpdatePrice()
    {
        var step = level > WeaponPartMaxLevel ? breakTimerDiamond : timerDiamond;
        var price = MathF.Round(timerDiamondCount * MathF.Ceiling((float)remainLevelUpTime / step));
        return price <= 0 && timerDiamondCount > 0 ? (int)timerDiamondCount : price;
    }

    public void BuyUpdateRemoveTimer()
    {
        if (!AlreadyPayForPart())
            return;
        var price = (long)Math.Ceiling(GetUpdatePrice());
        if (!Wallet.Pay(PurchaseType.Diamond, price, BuyUpdateRemoveTimer, SaveAsReached))
        {
            GameDebug.Log("缺少商店弹框 待制作");
            return;
        }
        EconomyAnalytics.Spent(PurchaseType.Diamond, price, "weapon_buyweaponpart_buynow");
        AnnounceReached();
        Player.player.AddPartRemoveTimerTimes();
    }

    /// <summary>Shortens the timer for a watched advertisement, unless it ran out meanwhile.</summary>
    public void ADsUpdateRemainTime()
    {
        if (AlreadyPayForPart())
            Shorten(Util.ToFloat(DataMgr.Instance.GetSqlService<Constant>().Get(AdvertisementConstant).value2));
    }

    /// <summary>On a fitted part: has the upgrade that is running on it follow the saved end.</summary>
    public void OnVipChanged()
    {
        if (Player.player.IsVip && nextLevel is { } next && SavedRow is { } row && row.levelUpTime != default)
            next.RunTimerUntil(row.levelUpTime);
    }

    /// <summary>Gives a running timer the share off that a VIP would have started it with, once.</summary>
    internal void CutForVip(float timeFactor)
    {
        if (!AlreadyPayForPart() || SecondsLeft <= 0 || LocalFileMgr.GetInt(VipCutKey, 0) == level)
            return;
        LocalFileMgr.SetInt(VipCutKey, level);
        Shorten((1 - timeFactor) * MinutesBeforeVip);
    }

    internal void SaveAsReached() =>
        SavedParts.UpdateAll(
            IsSavedRow,
            [nameof(PlayerWeaponPartData.levelUpTime), nameof(PlayerWeaponPartData.level)],
            [default(DateTime), level]
        );

    internal void StopTimer()
    {
        GamePlay.Instance.OnGameUpdate -= OnUpdateWeaponPart;
        levelTime = default;
        remainLevelUpTime = 0;
        LocalFileMgr.RemoveKey(VipCutKey);
    }

    private void Buy(PurchaseType type, long price)
    {
        var isInstant = type == PurchaseType.Diamond || CheckTime() <= 0;
        if (!IsUpNext || (type != PurchaseType.Diamond && AlreadyPayForPart()))
            return;
        if (!Wallet.Pay(type, price, () => Buy(type, price), isInstant ? SaveAsReached : SaveTimerStart))
            return;
        if (isInstant)
            AnnounceReached();
        else
            AnnounceTimer();
    }

    private void SaveTimerStart()
    {
        SaveTimer(TimerMgr.Instance.GetUtcNow().AddMinutes(CheckTime()));
        DataMgr.Instance.OnRollback(StopTimer);
        if (Player.player.IsVip)
            LocalFileMgr.SetInt(VipCutKey, level);
    }

    private void Shorten(float minutes) => SaveTimer(levelTime.AddMinutes(-minutes));

    private void SaveTimer(DateTime end)
    {
        end = TimeUtil.AsUtc(end);
        SavedParts.Update(IsSavedRow, nameof(PlayerWeaponPartData.levelUpTime), end);
        RunTimerUntil(end);
    }

    // An end that an older save kept in the machine's local time is read in the zone of now.
    private void RunTimerUntil(DateTime end)
    {
        levelTime = TimeUtil.AsUtc(end);
        remainLevelUpTime = SecondsLeft;
        GamePlay.Instance.OnGameUpdate -= OnUpdateWeaponPart;
        GamePlay.Instance.OnGameUpdate += OnUpdateWeaponPart;
    }

    private void AnnounceTimer()
    {
        var current = weaponInfo.partInfo[partID];
        Weapons.UpdateWeaponPartCallBack(weaponInfo, current, isTimeEnd: true);
        Weapons.UpdateWeaponSystemInfo(weaponInfo, current, remainLevelUpTime);
    }

    private void AnnounceReached()
    {
        StopTimer();
        Weapons.UpdateWeaponPartCallBack(weaponInfo, this, isTimeEnd: false);
        Weapons.ReportStrongestWeapon();
    }

    private bool IsSavedRow(PlayerWeaponPartData row) => row.weaponID == weaponID && row.partType == _data.partID;
}
