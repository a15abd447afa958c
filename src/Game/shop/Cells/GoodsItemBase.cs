using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A cell that shows one item of the catalogue and sells it: for nothing, for an advertisement or through the store.</summary>
public class GoodsItemBase : UIViewPartBase, IGoodsItemObj
{
    protected const string ArtFolder = "UI/Gift/";

    /// <summary>
    /// The badge of a pack that asks a share of what it is worth: its price is paid in full, so the share is named
    /// against the worth, not against a price the cell does not show.
    /// </summary>
    public const string WorthShareKey = "store.value";

    // A cell has those of these that its look needs.
    public TextLabel? titleText,
        countText,
        discountText,
        priceText;
    public SceneObject? discountObj,
        Tip;
    public Image? image,
        MoneyType,
        MidMoneyType;
    public UIBtnBase? buyButton;

    public PurchaseItem m_purchaseItem { get; private set; } = null!;
    public PurchaseItemType purchaseItemType => m_purchaseItem.type;
    public string? itemType { get; private set; }

    /// <summary>The amount that the player gets.</summary>
    public long countValue { get; private set; }

    /// <summary>The amount of the main reward, before any bonus.</summary>
    protected long PlainCount => m_purchaseItem.itemInfo.FirstOrDefault()?.count ?? 0;
    protected bool IsDoubled => Profile.IsHadDoubleMoney(m_purchaseItem.ID);

    private bool IsAdGift => purchaseItemType is PurchaseItemType.ADGift or PurchaseItemType.ADGift2;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (m_purchaseItem is not (null or FreeTimerPurchaseItem) && !IsAdGift)
            RefreshPrice();
    }

    /// <summary>Takes the item without showing it, for a cell that shows it in its own way.</summary>
    protected void SetItem(PurchaseItem purchaseItem) => m_purchaseItem = purchaseItem;

    public virtual void Refresh(PurchaseItem purchaseItem, object?[] args)
    {
        m_purchaseItem = purchaseItem;
        if (!IsAdGift)
            ShowOffer();
        ShowCurrencyIcon();
        if (purchaseItem is not FreeTimerPurchaseItem)
            Tip?.SetActive(false);
    }

    public void RefreshPrice() =>
        priceText?.Text = m_purchaseItem.usdPrice == "0" ? Text("mall23") : m_purchaseItem.IapPrice;

    public virtual void OnClickBuyButton()
    {
        switch (m_purchaseItem)
        {
            case { ID: GiftIds.FreeLevelGift or GiftIds.DailyGift }:
                PlayAdsCallBack();
                break;
            case { ID: GiftIds.AdLevelGift or GiftIds.EarlyAdLevelGift }:
                UIAdsController.Instance.ShowAds(RewardAdsType.levelGift, "levelGift", PlayAdsCallBack);
                break;
            case FreeTimerPurchaseItem free:
                free.BuyFree(1, onBuySuccess);
                break;
            default:
                m_purchaseItem.BuyIap(1, "Shop", onBuySuccess);
                break;
        }
    }

    /// <summary>Grants the item without the store.</summary>
    public void PlayAdsCallBack()
    {
        m_purchaseItem.BuyCallBack(true);
        onBuySuccess("");
    }

    /// <summary>The goods have been granted. <paramref name="sku"/> is empty unless the store sold them.</summary>
    public virtual void onBuySuccess(string sku)
    {
        // The events may give this cell another item.
        var (bought, count) = (m_purchaseItem, countValue);
        GamePlay.Instance.IsBuyMoney = true;
        EventCenter.Dispatch(ConstKey.Event_OnBuyCurrencyRecommendationPopUI);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        if (
            bought is FreeTimerPurchaseItem
            || Windows.GetCurrentBGWin() == WinName.GiftBagUI
            || FirstPurchases.Of(bought.type) is not { } first
        )
            return;
        first.Note(bought.ID);
        EconomyAnalytics.Send(
            "currency_change",
            ("change_count", "+" + count),
            ("change_type", first.ReportName),
            ("change_reason", "currencyRecommend_pop")
        );
    }

    protected virtual void OnLoadPic(Sprite? sprite, object?[] args) => image?.Sprite = sprite;

    protected virtual void OnLoadIconPic(Sprite? sprite, object?[] args)
    {
        MidMoneyType?.Sprite = sprite;
        MoneyType?.Sprite = sprite;
    }

    protected override void Created()
    {
        base.Created();
        buyButton?.AddListener(OnClickBuyButton);
    }

    private static Sprite? Load(string path) => Assets.Find<Sprite>(path);

    private void ShowOffer()
    {
        countValue =
            purchaseItemType == PurchaseItemType.RolePoint
                ? Util.ToLong(m_purchaseItem.Talent.Split('_')[0])
                : PlainCount * (IsDoubled ? 2 : 1);
        titleText?.Text = Text(m_purchaseItem.nameIndex);
        countText?.Text = Util.SpiteDot(countValue);
        discountObj?.SetActive(IsDoubled);
        discountText?.Text = Text(IsDoubled ? "mall_new14" : "mall_new05", 2);
        RefreshPrice();
        OnLoadPic(Load(ArtFolder + m_purchaseItem.icon), []);
    }

    private void ShowCurrencyIcon()
    {
        var (kind, icon) = m_purchaseItem.itemInfo.FirstOrDefault()?.item switch
        {
            Diamond => ("Diamond", "Icons/diamond"),
            Gold => ("Gold", "Icons/gold"),
            PVPGold => ("PVPGold", "Icons/arena-gold"),
            _ => (null, null),
        };
        if (MoneyType is null || icon is null)
            return;
        itemType = kind;
        OnLoadIconPic(Load(icon), []);
    }
}
