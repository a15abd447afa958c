namespace FrameWork;

/// <summary>The three currencies that the arsenal takes, addressed by the kind of a price.</summary>
public static class Wallet
{
    public static bool Takes(PurchaseType type) =>
        type is PurchaseType.Gold or PurchaseType.Diamond or PurchaseType.PVPGold;

    /// <summary>The first price in a currency, or null when the list does not offer it.</summary>
    public static long? PriceIn(this Purchase[]? prices, PurchaseType type)
    {
        foreach (var purchase in prices ?? [])
            if (purchase.type == type)
                return purchase.price;
        return null;
    }

    /// <summary>A price times a factor, in single precision with halves going to the even neighbour.</summary>
    public static long Scale(long price, float factor) => (long)MathF.Round(factor * price);

    public static long Balance(PurchaseType type) =>
        type switch
        {
            PurchaseType.Gold => Player.player.gold.ownCount,
            PurchaseType.Diamond => Player.player.diamond.ownCount,
            PurchaseType.PVPGold => Player.player.pvpGold.ownCount,
            _ => 0,
        };

    public static bool CanPay(PurchaseType type, long? price) => Takes(type) && Balance(type) >= price;

    /// <summary>What the player lacks; negative with money to spare, 0 where there is no such price.</summary>
    public static long Shortfall(PurchaseType type, long? price) => Takes(type) ? price - Balance(type) ?? 0 : 0;

    /// <summary>
    /// Spends the price and saves what it bought in one transaction. A short balance offers the missing
    /// currency and runs <paramref name="retry"/> once the player has it; a null price buys nothing.
    /// </summary>
    public static bool Pay(PurchaseType type, long? price, Action retry, Action save)
    {
        var paid = false;
        if (price is { } amount)
            DataMgr.Instance.Transaction(() =>
            {
                paid = Spend(type, amount, retry);
                if (paid)
                    save();
            });
        return paid;
    }

    public static void ReportSpent(PurchaseType type, long amount, string reason) => Report(type, $"-{amount}", reason);

    public static void ReportEarned(PurchaseType type, long amount, string reason) =>
        Report(type, $"+{amount}", reason);

    /// <summary>The currency's name in analytics, where "gold" means diamonds.</summary>
    public static string ReportedName(PurchaseType type) =>
        type switch
        {
            PurchaseType.Gold => "cash",
            PurchaseType.Diamond => "gold",
            _ => "token",
        };

    private static bool Spend(PurchaseType type, long amount, Action retry) =>
        type switch
        {
            PurchaseType.Gold => Player.player.gold.Spend(amount, retry),
            PurchaseType.Diamond => Player.player.diamond.Spend(amount, retry),
            PurchaseType.PVPGold => Player.player.pvpGold.Spend(amount, retry),
            _ => false,
        };

    private static void Report(PurchaseType type, string change, string reason) =>
        AnalyticsSDKManager.AnalyticsEvent(
            "currency_change",
            E_AnalyticsType.Plomet,
            [new("change_count", change), new("change_type", ReportedName(type)), new("change_reason", reason)]
        );
}
