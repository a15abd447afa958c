namespace FrameWork;

// Buying energy.
public sealed partial class EnergyValue
{
    private const int RefillPoints = 2;

    public EnergyGood energyOne { get; }
    public EnergyGood energyFull { get; }

    private static DailyCount FreeRefillsTaken =>
        DailyCount.Parse(DataMgr.Instance.GetSqlService<PlayerData>().tableList[0].FreePvpEnergyVip);
    private static long Today => TimeUtil.GetServerTimeNow().Date.Ticks;

    public bool BuyOneEnergy(PurchaseType type) => energyOne.BuyGood(type, 1, energytype);

    /// <summary>Buys two points, or all that is missing: a last point, a free arena refill, or story energy in full.</summary>
    public bool BuyFullEnergy(PurchaseType type, bool isFull = false)
    {
        var fillsUp =
            Missing == 1 || (energytype == energyType.pve && isFull) || (energytype == energyType.pvp && PvpVipFree());
        return energyFull.BuyGood(type, fillsUp ? Missing : RefillPoints, energytype);
    }

    public void BuyFreeEnergy() => GetObjDirect(RefillPoints);

    /// <summary>Whether a premium player has a free arena refill left today. Setting the date back gives none.</summary>
    public bool PvpVipFree()
    {
        var (day, taken) = FreeRefillsTaken;
        return Player.player.CheckHavePVPPremium()
            && (day < Today || (day == Today && taken < EnergyRules.FreeRefills));
    }

    public void SavePvpVipFree()
    {
        var (day, taken) = FreeRefillsTaken;
        var counted = day < Today ? new DailyCount(Today, 1) : new DailyCount(day, taken + 1);
        WriteProfile(nameof(PlayerData.FreePvpEnergyVip), counted.ToString());
    }

    private static EnergyGood RefillGood(string goodsID) =>
        new(
            DataMgr.Instance.GetSqlService<GoodsData>().Where(good => good.goodsID == goodsID)
                ?? throw new KeyNotFoundException($"GoodsData has no energy refill {goodsID}.")
        );
}
