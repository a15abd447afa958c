namespace FrameWork;

/// <summary>An offer in the pop-up for a currency that is short, with its amount multiplied.</summary>
public sealed class CurrencyRecommendGoodsItem : GoodsItemBase
{
    public TextLabel oldCountText = null!,
        MidCountText = null!;
    public SceneObject DoubleCount = null!,
        MidCount = null!;
    public SceneObject? FirstBuyTip;

    /// <summary>Set when the offer is the currency's cheap, or dear, first purchase.</summary>
    public bool isShow099,
        isShow999;

    public override void Refresh(PurchaseItem purchaseItem, object?[] args)
    {
        base.Refresh(purchaseItem, args);
        var factor = purchaseItem.SpecialDisCount;
        var isPlain = factor is 0 or 1;
        DoubleCount.SetActive(!isPlain);
        MidCount.SetActive(isPlain);
        MidCountText.Text = oldCountText.Text = Util.SpiteDot(PlainCount);
        if (!isPlain)
            countText?.Text = Util.SpiteDot(Util.Times(PlainCount, factor));
        discountObj?.SetActive(IsDoubled && factor == 2);
        var packs = FirstPurchases.Of(purchaseItemType);
        FirstBuyTip?.SetActive(
            (
                isShow999 ? packs?.Dear
                : isShow099 ? packs?.Cheap
                : null
            )
                is { IsBought: false }
        );
    }
}
