using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A pushed gift on the packages page: its amount, its price and the time left, sold through the store.</summary>
public sealed class SpecialPVEItem : Component
{
    public const string StoryClock = "GiftPVEEndTime",
        ArenaClock = "GiftPVEPndTime";
    private const int StoryGift = 1;

    public TextLabel? midCount,
        titleText,
        timetext;
    public Image? midImage;
    public UIBtnBase? BuyButton;
    public TextLabel? priceText,
        DisCount;
    public Image? midImageIcon;
    public Sprite? diamond,
        gold,
        pvpGold;
    public SceneObject? goldObj,
        pvpGoldObj;

    [RuntimeOnly]
    public PurchaseItem? m_purchaseItem;

    [RuntimeOnly]
    public Clock? clock;

    /// <summary>The shown push, the one that the pushes' list holds.</summary>
    [RuntimeOnly]
    public GiftShopData? giftShopData;

    public void Refresh(GiftShopData data)
    {
        giftShopData = data;
        m_purchaseItem = PurchaseSystem.Instance.GetPurchaseItems(data.PurchaseID);
        var first = m_purchaseItem?.itemInfo.FirstOrDefault();
        midCount?.Text = Util.SpiteDot(first?.count ?? 0);
        if (m_purchaseItem is not null)
            midImage?.Sprite = Assets.Find<Sprite>("UI/Gift/" + m_purchaseItem.icon) ?? midImage.Sprite;
        DisCount?.Text = Text("mall_new05", 2);
        goldObj?.SetActive(false);
        pvpGoldObj?.SetActive(false);
        var story = data.PurchaseType == StoryGift;
        titleText?.Text = Text(story ? "mall1" : "PVPstore01");
        (story ? goldObj : pvpGoldObj)?.SetActive(true);
        midImageIcon?.Sprite =
            first?.item switch
            {
                Gold => gold,
                PVPGold => pvpGold,
                _ => diamond,
            } ?? midImageIcon.Sprite;

        if (clock is not null)
            clock.OnClockRunning -= ShowTime;
        clock = Clock.Get(story ? StoryClock : ArenaClock);
        if (clock is not null)
        {
            clock.OnClockRunning -= ShowTime;
            clock.OnClockRunning += ShowTime;
        }
        priceText?.Text = m_purchaseItem?.IapPrice ?? "";
    }

    public void OnClickBuyButton() => m_purchaseItem?.BuyIap(1, "Shop", onBuySuccess);

    /// <summary>The push is bought; the page leaves it out from its next refresh.</summary>
    public void onBuySuccess(string sku)
    {
        MarkBought(giftShopData);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
    }

    public void ShowTime(double seconds) => timetext?.Text = Util.formatDateTime(seconds);

    public void OnLoadGoldDiamondPic(Sprite? sprite, object?[] args)
    {
        if (args.ElementAtOrDefault(0) is Image image && sprite is not null)
            image.Sprite = sprite;
    }

    /// <summary>Marks the push of the same item as bought, in the list and in the save.</summary>
    public static void MarkBought(GiftShopData? shown)
    {
        if (shown is null)
            return;
        var pushes = GiftSpecialSystem.Instance.showList;
        var row = pushes.Find(gift => gift.PurchaseID == shown.PurchaseID);
        if (row is null)
            return;
        row.IsBuy = true;
        // Inside the sale's transaction, so that a bought push is never offered again.
        var stored = DataMgr.Instance.GetSqlService<GiftShopData>();
        if (stored.tableList.Contains(row))
            stored.Update(row);
    }

    protected override void Created() => BuyButton?.AddListener(OnClickBuyButton);
}
