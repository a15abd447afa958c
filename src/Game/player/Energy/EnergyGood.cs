/*
 * Sells energy for gold or diamonds. Each BuyGood settles a price, where null means no sale, and
 * hands it to Trade, which picks the currency and lets CurrencyBase.Buy pay and grant in one
 * transaction. The retry given along calls BuyGood afresh, so the price is worked out again after
 * the player has topped up.
 */
namespace FrameWork;

/// <summary>An energy refill that is paid for with gold or diamonds.</summary>
public sealed class EnergyGood(GoodsData data) : PlainGood, IGameGood
{
    public string goodsID { get; } = data.goodsID;
    public Purchase[]? purchases { get; } = Purchase.GetPurchase(data.cost_type, data.cost);

    /// <summary>Buys story energy at this good's own price, whatever the count.</summary>
    public bool BuyGood(PurchaseType type, int count) =>
        count > 0
        && Purchase.PriceIn(purchases, type) is { } price
        && Trade(type, price, () => BuyGood(type, count), () => GetObjDirect(count));

    /// <summary>False when there is nothing to buy, no price for it, or not enough to pay with.</summary>
    public bool BuyGood(PurchaseType type, int count, energyType _energytype)
    {
        var arena = Player.player.pvpEnergyValue;
        // Story and arena energy are priced by the point from the constants; co-op energy costs
        // this good's listed price whatever the count.
        var price = _energytype switch
        {
            energyType.pve => PriceOfPoints(count, EnergyRules.Constants.value10),
            energyType.pvp => arena.PvpVipFree() ? 0 : PriceOfPoints(count, EnergyRules.Constants.value11),
            energyType.gve => Purchase.PriceIn(purchases, type),
            _ => null,
        };
        // Checked before the trade, since a count of zero or less would reach the grant and could
        // take points away.
        return count > 0
            && price is { } cost
            && Trade(
                type,
                cost,
                () => BuyGood(type, count, _energytype),
                () =>
                {
                    // Marks the free refill as used inside the grant, so it is saved together with
                    // the points or not at all.
                    if (cost == 0 && _energytype == energyType.pvp)
                        arena.SavePvpVipFree();
                    EconomyAnalytics.Spent(type, cost, "energy_buy");
                    GetObjDirect(count, _energytype);
                }
            );
    }

    /// <summary>Grants story energy, silently.</summary>
    public override void GetObjDirect(long count) => Player.player.energyValue.GetObjDirect(count);

    public void GetObjDirect(long count, energyType _energytype)
    {
        AudioManager.Instance.PlayUi("tilibuchong");
        AnalyticsSDKManager.Analyticss("energy_buy", E_AnalyticsType.Firebase);
        var energy = Player.player.EnergyOf(_energytype);
        energy?.GetObjDirect(count);
        energy?.Report("energy_buy");
    }

    /// <summary>
    /// The constant prices two points: at 50, three points cost 3 * 25 = 75. A price that does not
    /// parse to a number stays null and stops the sale.
    /// </summary>
    private static long? PriceOfPoints(int count, string priceOfTwo) => count * (Purchase.ParsePrice(priceOfTwo) / 2);

    private static bool Trade(PurchaseType type, long price, Action retry, Action grant)
    {
        CurrencyBase? currency = type switch
        {
            PurchaseType.Gold => Player.player.gold,
            PurchaseType.Diamond => Player.player.diamond,
            _ => null,
        };
        // Any other purchase type has no currency here, so nothing is paid or granted.
        return currency?.Buy(price, grant, retry) ?? false;
    }
}
