using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A weekly gift offer in the shop: its picture, its rewards, its discount and the time left of the week.</summary>
public sealed class GiftActivityGoodsItem : GoodsItemBase
{
    public TextLabel? timeText;
    public Transform? rewardContent;
    public List<SceneObject> showImageList = [];
    public SceneObject? offObj;
    public TextLabel? offText;

    public GiftActivityItem? giftBag { get; private set; }

    public override void Refresh(PurchaseItem purchaseItem, object?[] args)
    {
        SetItem(purchaseItem);
        giftBag = WeekRankListSystem.Instance.GetGiftActivityItem(purchaseItem.iapID);
        Show(purchaseItem, giftBag);
    }

    /// <summary>Shows the item as this offer; an item without one shows its name and price alone.</summary>
    public void Show(PurchaseItem purchaseItem, GiftActivityItem? offer)
    {
        SetItem(purchaseItem);
        giftBag = offer;
        foreach (var picture in showImageList)
            picture.SetActive(false);
        if (offer is not null)
        {
            GiftOfferPicture.ShowPicture(showImageList, offer);
            GiftOfferPicture.ShowRewards(rewardContent, offer);
        }
        titleText?.Text = Text(purchaseItem.nameIndex);
        priceText?.Text = purchaseItem.IapPrice;
        offObj?.SetActive(purchaseItem.discount > 0);
        offText?.Text = Text("promname61", GiftOfferPicture.Percent(purchaseItem.discount));
    }

    public override void onBuySuccess(string sku)
    {
        var offer = giftBag;
        base.onBuySuccess(sku);
        if (offer is not null)
            WeekRankListSystem.Instance.GetGiftReward(offer);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
    }

    protected override void Update() =>
        timeText?.Text = Util.formatDateTimeDayToSec(GiftOfferPicture.SecondsLeft(), false);
}
