/*
 * Refresh takes a GiftShopData, looks up its catalogue item and fills the picture, amount and
 * price from it. From then on the chosen clock drives the remaining time: each OnClockRunning
 * event calls ShowTime, until OnCloseComplete detaches it. The buy button hands the stored item to
 * BuyIap, and onBuySuccess marks the stored gift data as bought before closing the window. Both
 * handlers read what the last Refresh stored, so nothing can be bought before one has succeeded.
 */
using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A pushed gift offered over the arena's lobby: its amount, its price and the time it has left.</summary>
public sealed class GiftSpecialPopWin : UIViewBase
{
    private const int StoryGift = 1;
    private const int SecondsAnHour = 3600;

    public TextLabel midCount = null!,
        timetext = null!;
    public UIBtnBase BuyButton = null!;
    public TextLabel priceText = null!;
    public Image? midImageIcon;
    public Sprite? diamond,
        gold,
        pvpGold;
    public UIBtnBase? closeBtn;
    public SceneObject? goldObj,
        pvpGoldObj;
    public TextLabel? limitText;

    /// <summary>The gift's own picture.</summary>
    public Image? midImage;

    [RuntimeOnly]
    public PurchaseItem? m_purchaseItem;

    [RuntimeOnly]
    public Clock? clock;

    [RuntimeOnly]
    public GiftShopData? giftShopData;

    public override void OnChildStart()
    {
        base.OnChildStart();
        BuyButton.AddListener(OnClickBuyButton);
        closeBtn?.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (args.ElementAtOrDefault(0) is not GiftShopData data)
            return;
        giftShopData = data;
        m_purchaseItem = PurchaseSystem.Instance.GetPurchaseItems(data.PurchaseID);
        var item = m_purchaseItem;
        // Whole hours only: a countDown of 5400 gives 1, and anything under 3600 gives 0, which
        // hides the label.
        var hours = (item?.countDown ?? 0) / SecondsAnHour;
        limitText?.Text = Text("promname54", hours);
        // A gift without a length of its own ends with its push, which the clock shows.
        limitText?.Owner.SetActive(hours > 0);
        // Both markers go off first, because a later Refresh may bring another currency and the
        // diamond case turns neither on.
        goldObj?.SetActive(false);
        pvpGoldObj?.SetActive(false);
        if (item is not null && Assets.Find<Sprite>("UI/Gift/" + item.icon) is { } picture)
            midImage?.Sprite = picture;
        // Only the first reward is shown. Without one, no case matches and the amount reads as 0.
        var first = item?.itemInfo.FirstOrDefault();
        switch (first?.item)
        {
            case Gold:
                midImageIcon?.Sprite = gold;
                goldObj?.SetActive(true);
                break;
            case Diamond:
                midImageIcon?.Sprite = diamond;
                break;
            case PVPGold:
                midImageIcon?.Sprite = pvpGold;
                pvpGoldObj?.SetActive(true);
                break;
        }
        midCount.Text = Util.SpiteDot(first?.count ?? 0);

        // The next gift may use the other clock, so the handler leaves the old one before the
        // field is overwritten.
        if (clock is not null)
            clock.OnClockRunning -= ShowTime;
        clock = Clock.Get(data.PurchaseType == StoryGift ? SpecialPVEItem.StoryClock : SpecialPVEItem.ArenaClock);
        if (clock is not null)
        {
            // Removing before adding keeps a single subscription, however often Refresh runs.
            clock.OnClockRunning -= ShowTime;
            clock.OnClockRunning += ShowTime;
        }
        priceText.Text = item?.IapPrice ?? "";
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // A handler left on the clock would keep writing to this window's label after it closed.
        if (clock is not null)
            clock.OnClockRunning -= ShowTime;
        clock = null;
    }

    public void OnClickBuyButton() => m_purchaseItem?.BuyIap(1, "Shop", onBuySuccess);

    /// <summary>The push is bought; the window goes, and the packages page no longer shows it.</summary>
    public void onBuySuccess(string sku)
    {
        SpecialPVEItem.MarkBought(giftShopData);
        Windows.CloseWin(WinName.GiftSpecialPopWin);
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.GiftSpecialPopWin);

    public void ShowTime(double seconds) => timetext.Text = Util.formatDateTime(seconds);

    /// <summary>Closes the offer and opens the shop at its packages, where the push waits until it ends.</summary>
    public void GoShop()
    {
        Windows.CloseWin(WinName.GiftSpecialPopWin);
        Windows.PopupWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Packages);
    }

    /// <summary>
    /// The first argument is the image to fill; a missing sprite leaves its present picture alone.
    /// </summary>
    public void OnLoadGoldDiamondPic(Sprite? sprite, object?[] args)
    {
        if (args.ElementAtOrDefault(0) is Image image && sprite is not null)
            image.Sprite = sprite;
    }
}
