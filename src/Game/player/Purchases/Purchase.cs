using System.Collections.Concurrent;

namespace FrameWork.Commercialization;

/// <summary>A price in one currency.</summary>
public readonly record struct Purchase(PurchaseType type, long price)
{
    // The kinds that a list names, read once for every game: games on other threads share it.
    private static readonly ConcurrentDictionary<string, PurchaseType[]> _CachePurchaseType = [];

    /// <summary>Pairs two '_'-separated lists. Null unless they match and every price can be read.</summary>
    public static Purchase[]? GetPurchase(string? type, string? price)
    {
        if (string.IsNullOrEmpty(type) || string.IsNullOrEmpty(price))
            return null;
        var kinds = _CachePurchaseType.GetOrAdd(
            type,
            static type => Array.ConvertAll(type.Split('_'), kind => (PurchaseType)Util.ToInt(kind))
        );
        var prices = Array.ConvertAll(price.Split('_'), ParsePrice);
        return prices.Length != kinds.Length || prices.Contains(null)
            ? null
            : [.. kinds.Zip(prices, (kind, amount) => new Purchase(kind, amount!.Value))];
    }

    /// <summary>Null when there is none in that currency, which is not the same as free.</summary>
    public static long? PriceIn(Purchase[]? purchases, PurchaseType type)
    {
        foreach (var offer in purchases ?? [])
            if (offer.type == type)
                return offer.price;
        return null;
    }

    internal static long? ParsePrice(string text) =>
        long.TryParse(text, Util.Culture, out var price) && price >= 0 ? price : null;
}

/// <summary>What a good is paid with.</summary>
public enum GoodType
{
    Free,
    GameMoney,
    RMB,
}

/// <summary>The real currencies that prices are stated in.</summary>
public enum Currency
{
    RMB,
}
