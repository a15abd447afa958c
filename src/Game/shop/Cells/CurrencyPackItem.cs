using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A pack of one currency. A doubled amount shows beside the plain one struck out; once a day, a player without
/// VIP is shown the first-purchase offer before the pack sells.
/// </summary>
public abstract class CurrencyPackItem : GoodsItemBase
{
    public TextLabel? oldCountText,
        newcountText;
    public SceneObject? DoubleCount,
        MidCount;

    /// <summary>The tab that a purchase here belongs to.</summary>
    protected abstract NewGiftType Tab { get; }

    /// <summary>The currency that the pack grants, for the report; none for a pack that is not reported.</summary>
    protected abstract PurchaseType? Reported { get; }

    protected abstract string Reason { get; }

    /// <summary>Whether the console's first-purchase switch sends every click to the offer.</summary>
    protected virtual bool ObeysTestSwitch => false;

    /// <summary>Whether the first-purchase offer may come before the store.</summary>
    protected virtual bool OffersFirstBuy => true;

    public override void Refresh(PurchaseItem purchaseItem, object?[] args)
    {
        base.Refresh(purchaseItem, args);
        DoubleCount?.SetActive(IsDoubled);
        MidCount?.SetActive(!IsDoubled);
        newcountText?.Text = Util.SpiteDot(countValue);
        oldCountText?.Text = Util.SpiteDot(PlainCount);
    }

    public override void OnClickBuyButton()
    {
        if (OffersFirstBuy && MustOfferFirst())
            PopWinCtrl.Instance.PopWinImmediately(WinName.FirstBuyPopWin, m_purchaseItem);
        else
            base.OnClickBuyButton();
    }

    public override void onBuySuccess(string sku)
    {
        var count = countValue;
        NoteFirstBuy();
        base.onBuySuccess(sku);
        EventCenter.Dispatch(ConstKey.Event_SwitchType, Tab);
        if (Reported is { } currency)
            EconomyAnalytics.Earned(currency, count, Reason);
    }

    /// <summary>Runs before the common success steps.</summary>
    protected virtual void NoteFirstBuy() { }

    private bool MustOfferFirst()
    {
        if (ObeysTestSwitch && GamePlay.Instance.IsTestFirst)
            return true;
        return !SawOfferToday && !Profile.IsVip;
    }

    /// <summary>
    /// Whether the first-purchase offer has been shown on this local date: only the day of the year counts, as the
    /// stamp is kept, and a stamp of a later date, which a zone moved west or a clock put back shows, counts too, so
    /// that the offer is not shown twice on one date.
    /// </summary>
    public static bool SawOfferToday
    {
        get
        {
            var today = Countdown.Today(TimeUtil.GetUtcTimeNow());
            var shown = DateOnly.FromDateTime(Player.player.VipGiftPushTime);
            return today.DayOfYear == shown.DayOfYear || shown > today;
        }
    }
}
