namespace FrameWork;

/// <summary>A discount that is earned with at least <paramref name="from"/> seconds left on the mission's clock.</summary>
public sealed record DailyMissionRecommandDiscountData(int from, float discount);

/// <summary>The offer of the weapon lent for a daily mission: the faster the win, the deeper the discount.</summary>
public sealed class DailyMissionRecommandData
{
    public DailyMissionRecommandData(
        WeaponInfo weapon,
        int totalSeconds,
        int remainingSeconds,
        BattleData? lentIn = null
    )
    {
        LentIn = lentIn;
        WeaponInfo = weapon;
        RemainTime = remainingSeconds;
        HasTimeLimit = totalSeconds > 0;
        var isForGold =
            weapon.type != WeaponType.CompositeArch
            && weapon.purchases is { Length: > 0 }
            && !weapon.ContainPurchase(PurchaseType.Diamond);
        purchaseType = isForGold ? PurchaseType.Gold : PurchaseType.Diamond;

        var tiers = DataMgr.Instance.GetSqlService<MissionPush>().tableList;
        data1 = Tier(tiers[0], tiers[0].percent);
        data2 = Tier(tiers[1], tiers[1].percent);
        data3 = Tier(tiers[2], 0);

        DailyMissionRecommandDiscountData Tier(MissionPush row, float share) =>
            new((int)MathF.Ceiling(share * totalSeconds), isForGold ? row.goldDiscount : row.diamondDiscount);
    }

    public WeaponInfo WeaponInfo { get; }
    public int RemainTime { get; }

    /// <summary>Whether the mission ran against a clock; without one every tier starts at 0 s and the first is earned.</summary>
    public bool HasTimeLimit { get; }
    public PurchaseType purchaseType { get; }
    public DailyMissionRecommandDiscountData data1 { get; }
    public DailyMissionRecommandDiscountData data2 { get; }
    public DailyMissionRecommandDiscountData data3 { get; }

    /// <summary>The battle that lent the weapon.</summary>
    public BattleData? LentIn { get; }

    /// <summary>
    /// Whether the battle that lent the weapon is still the last one: the offer is made for that fight, and goes
    /// with it rather than wait for the next result.
    /// </summary>
    public bool IsOfTheLastFight => LentIn is null || ReferenceEquals(LentIn, BattleController.Instance.Campaign.Data);

    /// <summary>The tier that the player earned.</summary>
    public DailyMissionRecommandDiscountData currentData =>
        RemainTime >= data1.from ? data1
        : RemainTime >= data2.from ? data2
        : data3;
}
