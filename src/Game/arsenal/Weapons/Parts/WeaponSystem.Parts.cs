namespace FrameWork;

public sealed partial class WeaponSystem
{
    private const int VipConstant = 4;
    private const int BreakConstant = 13;

    private BreakFormulas _breakFormulas = null!;

    /// <summary>A part's timer began (true) or its new level was fitted (false).</summary>
    public event Action<WeaponInfo, WeaponPartInfo, bool>? onUpdateWeaponPart;

    private static float VipTimeFactor => Util.ToFloat(Constants.Get(VipConstant).value2);
    private static SqlService<Constant> Constants => DataMgr.Instance.GetSqlService<Constant>();

    public void SetParameter() => _breakFormulas = new BreakFormulas(Constants.Get(BreakConstant));

    /// <summary>The row that a part's break levels grow from: level 6, or else its highest.</summary>
    public WeaponPartData? GetMaxWeaponPartData(int weaponID, int partID)
    {
        var rows = DataMgr
            .Instance.GetSqlService<WeaponPartData>()
            .WhereList(row => row.weaponID == weaponID && row.partID == partID && row.level >= 1);
        return rows.Find(row => row.level == WeaponPartInfo.WeaponPartMaxLevel) ?? rows.MaxBy(row => row.level);
    }

    /// <summary>Makes the row of a break level, which is paid in arena gold and raises only damage.</summary>
    public WeaponPartData? GetNewWeaponPartData(int weaponID, int partID, int Level, WeaponInfo info)
    {
        if (GetMaxWeaponPartData(weaponID, partID) is not { } top)
            return null;
        var breakLevel = Level - WeaponPartInfo.WeaponPartMaxLevel;
        var row = Util.DeepCopy(top);
        row.ID = 0;
        row.level = Level;
        row.cost_type = PurchaseType.PVPGold.ToString("D");
        row.cost = GetBreakLevelCostValue(breakLevel, weaponID, info).ToString(Util.Culture);
        row.costTime = GetBreakLevelCostTimeValue(breakLevel);
        row.damage = _breakFormulas.Damage(top.damage, breakLevel, BreakStretch(info));
        return row;
    }

    /// <summary>
    /// The stretch of the break levels' damage on a weapon: its breakable parts at their last level bring it to the
    /// best after the break that its table row states, which its card shows and the co-op tiers and team-mates go by.
    /// </summary>
    private float BreakStretch(WeaponInfo weapon)
    {
        var kind = (int)weapon.type;
        var parts = DataMgr
            .Instance.GetSqlService<WeaponPartTypeData>()
            .WhereList(row => row.weaponType == kind && row.isBreak)
            .Count;
        return _breakFormulas.Stretch(
            weapon.breachMaxDamage - weapon.weaponData.max_damage,
            parts,
            weapon.levelBreak - WeaponPartInfo.WeaponPartMaxLevel
        );
    }

    public int GetBreakLevelCostValue(float breaklevel, int weaponID, WeaponInfo info) =>
        _breakFormulas.Price(breaklevel, info.breakCost, info.breakChapter);

    public int GetBreakLevelCostTimeValue(float breaklevel) => _breakFormulas.Minutes(breaklevel);

    /// <summary>Fits a part and tells the windows.</summary>
    public void UpdateWeaponPartCallBack(WeaponInfo weapon, WeaponPartInfo part, bool isTimeEnd)
    {
        weapon.Fit(part);
        onUpdateWeaponPart?.Invoke(weapon, part, isTimeEnd);
        AudioController.Instance.PlayOneShot(AudioName.UI_WeaponPartLevelUp);
    }

    public void UpdateWeaponSystemInfo(WeaponInfo weapon, WeaponPartInfo part, double times)
    {
        if (
            GetWeapon(weapon.weaponID) is { IsOwned: true } owned
            && owned.partInfo.TryGetValue(part.partID, out var fitted)
        )
            fitted.remainLevelUpTime = times;
    }

    /// <summary>Whether the shown part's next level can be paid for. A yes in gold or diamonds is reported as spent.</summary>
    public bool JudgeUpdateWeaponPart(WeaponInfo weaponInfo, PurchaseType type)
    {
        if (ShownUpgrade(weaponInfo)?.purchase.PriceIn(type) is not { } price || !Wallet.CanPay(type, price))
            return false;
        if (type != PurchaseType.PVPGold)
            EconomyAnalytics.Spent(type, price, "weapon_buyweaponpart");
        return true;
    }

    public long NotEnoughPartNum(PurchaseType type) =>
        Wallet.Shortfall(type, ShownUpgrade(currShowWeapon)?.purchase.PriceIn(type));

    public bool JudgeBuyUpdateRemoveTimer(WeaponInfo weaponInfo) =>
        Wallet.CanPay(PurchaseType.Diamond, SkipPrice(weaponInfo));

    public long NotEnoughBuyUpdateRemoveTimerMoney() =>
        Wallet.Shortfall(PurchaseType.Diamond, SkipPrice(currShowWeapon));

    public bool CanCollectWeaponPart() => currentWeapon.partInfo.Values.Any(HasFinishedUpgrade);

    /// <summary>Completes the upgrade of a part of the current weapon, if its time is up.</summary>
    public void CollectWeaponPart(WeaponPartName weaponPart) =>
        currentWeapon.partInfo.GetValueOrDefault(weaponPart)?.nextLevel?.CollectWeaponPart();

    /// <summary>Any one of the parts whose upgrade has finished.</summary>
    public WeaponPartInfo? GetWeaponPartInfoCanCollect(WeaponInfo weapon) =>
        PickAny(weapon.partInfo.Values.Where(HasFinishedUpgrade));

    public void CheckVIP() => GameData.Instance.WeaponPartVipTime = VipTimeFactor;

    /// <summary>Shortens each running upgrade that has not had the VIP cut yet.</summary>
    public void ReduceWeaponPartTime()
    {
        foreach (var part in OwnedWeapons.SelectMany(weapon => weapon.partInfo.Values))
            part.nextLevel?.CutForVip(VipTimeFactor);
    }

    private static WeaponPartInfo? ShownUpgrade(WeaponInfo weapon) => weapon.currentShowWeaponPart?.nextLevel;

    private static long? SkipPrice(WeaponInfo weapon) => (long?)ShownUpgrade(weapon)?.GetUpdatePrice();

    private static bool HasFinishedUpgrade(WeaponPartInfo part) => part.nextLevel?.CanCollectWeaponPart() == true;

    private static T? PickAny<T>(IEnumerable<T> items)
        where T : class => items.ToList() is { Count: > 0 } all ? Rng.Pick(all) : null;
}
