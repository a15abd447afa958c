/*
 * Runs the pop-up from opening to dismissal. Refresh asks WeekRankListSystem for an item, closes
 * if there is none, and otherwise passes it with its offer to Show, which fills the pictures,
 * rewards and price. Buying goes through BuyIap to OnBought, which hands out the rewards and
 * closes. Update counts the week down and closes at its end, while the close button slides the
 * panel out first.
 */
using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Offers the week's gift that suits the player best, until the week ends or nothing is left to offer. It slides
/// away when dismissed.
/// </summary>
public sealed class GiftActivityPopWin : PopupView
{
    private const float SlideDistance = 2000,
        SlideSeconds = 0.3f;

    public UIBtnBase shopButton = null!,
        BuyButton = null!,
        closeBtn = null!;
    public TextLabel? timetext,
        priceText,
        disText,
        giftName;
    public Transform? rewardContent;
    public Transform? showImageList;
    public Transform? contentTransform;

    public PurchaseItem? m_purchaseItem { get; private set; }
    public GiftActivityItem? giftBag { get; private set; }

    private Tween? _slide;
    /// <summary>
    /// Update goes on being called after the time is up; this flag lets it close the window once,
    /// and Refresh clears it for the next opening.
    /// </summary>
    private bool _isEnding;

    public override void OnChildStart()
    {
        base.OnChildStart();
        shopButton.AddListener(GoShop);
        BuyButton.AddListener(Buy);
        closeBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        GamePlay.Instance.IsPopGiftActivityWin = true;
        _isEnding = false;
        // Ends a slide still running from before and brings the panel back to the centre.
        Place(0);
        m_purchaseItem = WeekRankListSystem.Instance.GetPopGiftActivityItem();
        if (m_purchaseItem is not { } item)
        {
            CloseSelf();
            return;
        }
        Show(item, WeekRankListSystem.Instance.GetGiftActivityItem(item.iapID));
    }

    /// <summary>Shows the item as this offer.</summary>
    public void Show(PurchaseItem item, GiftActivityItem? offer)
    {
        (m_purchaseItem, giftBag) = (item, offer);
        // ShowRewards hides the slots too, but it runs only with an offer; without this an item
        // that has none would show the previous rewards.
        foreach (var child in rewardContent?.Children ?? [])
            child.Owner.SetActive(false);
        var pictures = showImageList?.Children.Select(child => child.Owner).ToList() ?? [];
        foreach (var picture in pictures)
            picture.SetActive(false);
        if (offer is not null)
        {
            GiftOfferPicture.ShowPicture(pictures, offer);
            GiftOfferPicture.ShowRewards(rewardContent, offer);
        }
        giftName?.Text = Text(item.nameIndex);
        priceText?.Text = item.IapPrice;
        disText?.Text = GiftOfferPicture.Percent(item.discount);
    }

    public void GoShop()
    {
        CloseSelf();
        Windows.OpenWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Activity);
    }

    public void Buy() => m_purchaseItem?.BuyIap(1, "Shop", OnBought);

    // Slides away before it closes.
    public override void OnPhysicalBack()
    {
        if (contentTransform is null)
        {
            CloseSelf();
            return;
        }
        // A second press during the slide is ignored, so the panel does not start moving again
        // from halfway.
        if (_slide is { IsDone: false })
            return;
        // The panel moves left from where it stands: from x = 0 it reaches -2000 in 0.3 seconds.
        var panel = contentTransform.Rect();
        _slide = panel.TweenAnchoredPosition(
            panel.AnchoredPosition - new System.Numerics.Vector2(SlideDistance, 0),
            SlideSeconds
        );
        _slide.OnComplete(() =>
        {
            // Puts the panel back before closing, or it would still be off to the left; this also
            // drops the finished tween.
            Place(0);
            CloseSelf();
        });
    }

    protected override void Update()
    {
        var left = GiftOfferPicture.SecondsLeft();
        timetext?.Text = Util.formatDateTimeDayToSec(left, false);
        if (left > 0 || _isEnding)
            return;
        _isEnding = true;
        CloseSelf();
    }

    /// <summary>
    /// An item without an offer hands out nothing here, but the sale is still announced and the
    /// window closes.
    /// </summary>
    private void OnBought(string sku)
    {
        if (giftBag is not null)
            WeekRankListSystem.Instance.GetGiftReward(giftBag);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        CloseSelf();
    }

    private void Place(float x)
    {
        _slide?.Kill();
        _slide = null;
        if (contentTransform is not null)
            contentTransform.Rect().AnchoredPosition = new(x, 0);
    }
}
