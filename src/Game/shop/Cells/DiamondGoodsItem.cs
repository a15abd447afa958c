using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The cell of a diamond pack. Once a day, it shows a player without VIP that offer before it sells.</summary>
public sealed class DiamondGoodsItem : GoodsItemBase
{
    public TextLabel oldCountText = null!,
        newcountText = null!;
    public SceneObject DoubleCount = null!,
        MidCount = null!;

    public override void Refresh(PurchaseItem purchaseItem, object?[] args)
    {
        base.Refresh(purchaseItem, args);
        DoubleCount.SetActive(IsDoubled);
        MidCount.SetActive(!IsDoubled);
        newcountText.Text = Util.SpiteDot(countValue);
        oldCountText.Text = Util.SpiteDot(PlainCount);
    }

    public override void OnClickBuyButton()
    {
        var sawOfferToday = TimeUtil.GetLocalTimeNow().DayOfYear == Profile.VipGiftPushTime.DayOfYear;
        if (!GamePlay.Instance.IsTestFirst && (sawOfferToday || Profile.IsVip))
            base.OnClickBuyButton();
        else
            PopWinCtrl.Instance.PopWinImmediately(WinName.FirstBuyPopWin, m_purchaseItem);
    }

    public override void onBuySuccess(string sku)
    {
        var count = countValue;
        if (m_purchaseItem.FirstBuy)
            Profile.SetDiamondFirstBuy();
        base.onBuySuccess(sku);
        EventCenter.Dispatch(ConstKey.Event_SwitchType, NewGiftType.Diamonds);
        EconomyAnalytics.Earned(PurchaseType.Diamond, count, "store_gold");
    }
}
