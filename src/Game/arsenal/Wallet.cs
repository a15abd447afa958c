namespace FrameWork;

/// <summary>The three currencies that the arsenal takes, addressed by the kind of a price.</summary>
public static class Wallet
{
    /// <summary>The first price in a currency, or null when the list does not offer it.</summary>
    public static long? PriceIn(this Purchase[]? prices, PurchaseType type) => Purchase.PriceIn(prices, type);

    /// <summary>A price times a factor, with halves going to the even neighbour (see <see cref="Util.TimesRounded"/>).</summary>
    public static long Scale(long price, float factor) => Util.TimesRounded(price, factor);

    public static CurrencyBase? Of(PurchaseType type) =>
        type switch
        {
            PurchaseType.Gold => Player.player.gold,
            PurchaseType.Diamond => Player.player.diamond,
            PurchaseType.PVPGold => Player.player.pvpGold,
            _ => null,
        };

    public static bool CanPay(PurchaseType type, long? price) => Of(type)?.ownCount >= price;

    /// <summary>What the player lacks; negative with money to spare, 0 where there is no such price.</summary>
    public static long Shortfall(PurchaseType type, long? price) => price - Of(type)?.ownCount ?? 0;

    /// <summary>As <see cref="CurrencyBase.Buy"/>; a null price, or another currency, buys nothing.</summary>
    public static bool Pay(PurchaseType type, long? price, Action retry, Action save) =>
        price is { } amount && Of(type)?.Buy(amount, save, retry) == true;
}
