using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The three packs recommended for a shortage. Each test group has its own way of picking them.</summary>
public sealed record CurrencyOffers(PurchaseItem? Left, PurchaseItem Mid, PurchaseItem? Right)
{
    private const int FactorRow = 11;
    private const float Double = 2;

    public bool IsCheapFirstPurchase { get; private init; }
    public bool IsDearFirstPurchase { get; private init; }

    private static float Bonus => Util.ToFloat(Table<Constant>().Get(FactorRow).value3);

    /// <summary>Null when the player is better served by the shop.</summary>
    public static CurrencyOffers? For(PurchaseItemType currency, long shortage)
    {
        var all = PurchaseSystem.Instance.GetPurchaseItemsWithCurrencyRecommend(currency);
        var onSale = all.FindAll(pack => pack.iapID is not (null or "" or "0"));
        if (onSale.Count == 0 || FirstPurchases.Of(currency) is not { } first)
            return null;
        return GamePlay.Instance.tagName switch
        {
            "Tag1_1" or "Tag4" when !first.Cheap.IsBought && Double * CountOf(all[0]) >= shortage => CheapFirst(
                onSale[0]
            ),
            "Tag1_2" or "Tag2_2" => Doubled(onSale, shortage),
            var tag when tag.Contains("Tag3") => Dearest(all, first.Dear.IsBought),
            _ => Covering(onSale, shortage),
        };
    }

    private static CurrencyOffers CheapFirst(PurchaseItem pack) =>
        new(Companion(pack, Bonus), Times(pack, Double), Companion(pack)) { IsCheapFirstPurchase = true };

    private static CurrencyOffers? Covering(List<PurchaseItem> packs, long shortage) =>
        packs.Find(pack => CountOf(pack) >= shortage) is { } pack
            ? new(Times(pack.Clone(), Bonus), Companion(pack, Bonus), pack)
            : null;

    private static CurrencyOffers Dearest(List<PurchaseItem> packs, bool isBought) =>
        new(packs.ElementAtOrDefault(^2), Times(packs[^1], isBought ? 1 : Double), packs.ElementAtOrDefault(^3))
        {
            IsDearFirstPurchase = true,
        };

    // This group never falls back to the shop, so a shortage that no pack covers gets the largest.
    private static CurrencyOffers Doubled(List<PurchaseItem> packs, long shortage)
    {
        var mid = packs.Find(pack => FactorOf(pack) * CountOf(pack) >= shortage) ?? packs[^1];
        var others = packs
            .Where(pack => pack != mid && FactorOf(pack) == Double)
            .Select(pack => Times(pack, Double))
            .ToList();
        return new(
            others.ElementAtOrDefault(1) ?? Companion(mid, Bonus),
            Times(mid, FactorOf(mid)),
            others.FirstOrDefault() ?? Companion(mid, 1)
        );

        static float FactorOf(PurchaseItem pack) => Profile.IsHadDoubleMoney(pack.ID) ? Double : 1;
    }

    private static double CountOf(PurchaseItem pack) => pack.itemInfo[0].count;

    /// <summary>A fresh copy of the pack that goes with this one, or of itself if it names none.</summary>
    private static PurchaseItem Companion(PurchaseItem pack, float factor = 1) =>
        Times(PurchaseSystem.Instance.GetPurchaseItems(pack.area2) ?? pack.Clone(), factor);

    private static PurchaseItem Times(PurchaseItem pack, float factor)
    {
        pack.SpecialDisCount = factor;
        return pack;
    }
}
