using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A cell of the hunting shop: one item of the hunting catalogue, sold through the store, or claimed for an
/// advertisement when it is the shop's free item.
/// </summary>
public class HunterGoodsItemBase : UIViewPartBase, IGoodsItemObj
{
    public const string ArtFolder = "UI/HunterMain/icon/";

    // The free item's button takes the plate of the kit's look for what pays it: the amber one for diamonds, the
    // teal one for an advertisement, both with dark ink.
    private static readonly Color DisableColor = Color.FromBytes(79, 79, 79, 255);
    private static readonly Color DiamondColor = Color.FromRgb(0xFFC040);
    private static readonly Color DollorColor = Color.FromRgb(0x52D8EA);
    private static readonly Color FreeInk = Color.FromRgb(0x0E141B);

    public int index;
    public TextLabel? titleText,
        countText,
        discountText,
        priceText;
    public Image? image,
        MoneyType,
        MidMoneyType;
    public UIBtnBase? buyButton;

    /// <summary>Marks the free item, which an advertisement pays for.</summary>
    public SceneObject? ShiPin;

    /// <summary>Covers an item that has been claimed.</summary>
    public SceneObject? bg;

    public Color _disableColor = DisableColor,
        _diamondColor = DiamondColor,
        _dollorColor = DollorColor;

    public PurchaseItem? m_purchaseItem { get; private set; }
    public PurchaseItemType purchaseItemType { get; private set; }
    public string? itemType { get; protected set; }

    /// <summary>The amount that the cell shows.</summary>
    public long countValue { get; private set; }

    public override void OnCloseComplete() => base.OnCloseComplete();

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (m_purchaseItem is FreeTimerPurchaseItem free)
            RefreshFreePurchaseItem(free);
        else if (m_purchaseItem is not null)
            RefreshPrice();
    }

    public virtual void Refresh(PurchaseItem item, object?[] args)
    {
        m_purchaseItem = item;
        purchaseItemType = item.type;
        titleText?.Text = Text(item.nameIndex);
        countValue =
            item.type == PurchaseItemType.RolePoint
                ? Util.ToLong(item.Talent.Split('_')[0])
                : item.itemInfo.FirstOrDefault()?.count ?? 0;
        countText?.Text = Util.SpiteDot(countValue);
        priceText?.Text = item.IapPrice;
        OnLoadPic(Assets.Find<Sprite>(ArtFolder + item.icon));
        if (item is FreeTimerPurchaseItem free)
            RefreshFreePurchaseItem(free);
    }

    /// <summary>The free label, the advertisement's mark, and the cover once it has been claimed.</summary>
    public void RefreshFreePurchaseItem(FreeTimerPurchaseItem item)
    {
        priceText?.Text = Text("mall23");
        buyButton?.IsInteractable = true;
        ShiPin?.SetActive(true);
        if (buyButton?.Get<Image>() is { } picture)
            picture.Color = item.IsDiamondBuy ? _diamondColor : _dollorColor;
        priceText?.Color = FreeInk;
        bg?.SetActive(item.SoldOut);
    }

    public void RefreshPrice() => priceText?.Text = m_purchaseItem?.IapPrice ?? "";

    public virtual void OnClickBuyButton()
    {
        switch (m_purchaseItem)
        {
            case FreeTimerPurchaseItem free:
                free.BuyFree(1, onBuySuccess);
                break;
            case { } item:
                item.BuyIap(1, "Shop", onBuySuccess);
                break;
        }
    }

    /// <summary>The goods have been granted; a claimed free item is noted and covered.</summary>
    public virtual void onBuySuccess(string sku)
    {
        if (m_purchaseItem is not FreeTimerPurchaseItem free)
            return;
        SpeacialSystem.Instance.SaveHunterSingleData(true, free.ID, free.SpecialDisCount);
        free.SoldOut = true;
        Refresh(free, []);
    }

    /// <summary>A countdown in the price's place.</summary>
    public void OnClockRunning(double seconds) =>
        priceText?.Text = TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString(@"hh\:mm\:ss", Util.Culture);

    public void OnClockEnd()
    {
        if (m_purchaseItem is FreeTimerPurchaseItem free)
            RefreshFreePurchaseItem(free);
    }

    protected override void Created()
    {
        base.Created();
        buyButton?.AddListener(OnClickBuyButton);
    }

    protected virtual void OnLoadIconPic(Sprite? sprite)
    {
        MoneyType?.Sprite = sprite;
        MidMoneyType?.Sprite = sprite;
    }

    protected virtual void OnLoadPic(Sprite? sprite) => image?.Sprite = sprite;
}
