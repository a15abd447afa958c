/*
 * Sells one pack in two ways: alone as an in-app product, or enlarged together with a VIP
 * subscription. Refresh works out both amounts, then selects the right side, and Select sets the
 * store product, its type and the price that go with a side. Buy copies that state, starts the
 * matching purchase and closes the window. Both routes end in OnSuccess, which grants, reports and
 * announces the purchase.
 */
using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Offers a currency pack alone, or with a VIP subscription and a larger amount. Shown once a day before a pack
/// sells; it makes the purchase itself. Argument: the pack.
/// </summary>
public sealed class FirstBuyPopWin : PopupView
{
    private const int OfferConstant = 11;

    public TextLabel title = null!,
        leftTitle = null!,
        leftCount = null!,
        rightCount = null!,
        priceText = null!;
    public SceneObject leftKuang = null!,
        rightKuang = null!;
    public SceneObject? leftOld,
        rightOld,
        leftDiscount,
        rightDiscount;
    public TextLabel? leftoldText,
        rightoldText,
        leftDiscountText,
        rightDiscountText;
    public Image? leftTypeImage,
        rightTypeImage,
        leftImage,
        rightImage;
    public UIBtnBase leftSelectBtn = null!,
        rightSelectBtn = null!,
        BuyBtn = null!;

    public PurchaseItem? item { get; private set; }
    /// <summary>
    /// Either 1 or 2; it multiplies the amounts of both sides and the factor of the subscription
    /// grant.
    /// </summary>
    public int doubleReward { get; private set; } = 1;
    public bool selectright { get; private set; }
    public VipMode mode { get; private set; }
    public E_ProductType e_ProductType { get; private set; }
    public IapData? iapData { get; private set; }
    public long leftCountValue { get; private set; }
    public long rightCountValue { get; private set; }

    /// <summary>How much more the subscription side grants.</summary>
    public static float BonusFactor =>
        Util.ToFloat(DataMgr.Instance.GetSqlService<Constant>().Get(OfferConstant).value5);

    public override void OnChildStart()
    {
        base.OnChildStart();
        leftSelectBtn.AddListener(SelectLeft);
        rightSelectBtn.AddListener(SelectRight);
        BuyBtn.AddListener(Buy);
        leftDiscountText?.Text = Text("mall_new14", 2);
        rightDiscountText?.Text = Text("mall_new14", 2);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Recorded before the pack is checked, so a refresh without a pack counts as a showing
        // too.
        Profile.SetVipGiftPushTime(TimeUtil.GetLocalTimeNow());
        item = args is [PurchaseItem offer, ..] ? offer : null;
        if (item is null)
            return;
        RefreshLeftAndRightItem();
        // The subscription side is chosen at the start. This call also finds the store product,
        // without which Buy would only show a toast.
        SelectRight();
    }

    public override void OnPhysicalBack() => CloseSelf();

    public void SelectLeft() => Select(false);

    public void SelectRight() => Select(true);

    public void Buy()
    {
        // The product is null until a side has been selected for a pack, or when the store lookup
        // finds none.
        if (item is null || iapData is not { } product)
        {
            Toast(Text("download01"));
            return;
        }
        if (selectright)
            Profile.SetlastBuyGiftID(item.ID);
        // The callback uses what is filled now, whatever opens meanwhile.
        var (offer, right, bought, count) = (
            item,
            selectright,
            product,
            selectright ? rightCountValue : leftCountValue
        );
        // Copied for the same reason as the values above: selecting a side for another pack can
        // change the mode before the order is paid.
        var period = mode;
        // The doubling travels inside the factor: with a bonus of 1.5 and a doubled pack it is 3,
        // so 1000 becomes the 3000 that the right side shows.
        var factor = BonusFactor * doubleReward;
        if (right)
        {
            // The subscription side makes the player VIP: it waits for the store's record of a paid order, and
            // grants once an order however often the store repeats it.
            EconomyAnalytics.Send("pay_click", Store.Names(bought));
            VipSubscriptions.Instance.Buy(
                bought,
                offer,
                onAnswer: null,
                grant: _ => DataMgr.Instance.Transaction(() => OnSuccess(offer, right, period, factor, count)),
                period: period
            );
        }
        else
            Store.Buy(
                bought,
                reply => Store.Settle(bought, reply, () => OnSuccess(offer, right, period, factor, count)),
                reply => Store.ReportOrder(bought, reply, bought.usd_price, Store.Dollars, e_ProductType),
                e_ProductType
            );
        // Closes as soon as the purchase has been handed over, without waiting for its outcome;
        // the grant is static and takes everything it needs as arguments.
        CloseSelf();
    }

    /// <summary>Grants what the chosen side offers: the pack, or the pack larger and the subscription.</summary>
    public static void OnSuccess(PurchaseItem offer, bool right, VipMode period, float factor, long count)
    {
        if (right)
        {
            PurchaseSystem.Instance.isSubscribe = true;
            Profile.VIPChange(true, period, false);
            Profile.AddEnergyToMax();
            // The larger factor is put on the pack for this one grant only. The pack object
            // outlives the purchase, so its own value goes back afterwards; otherwise later uses
            // of the pack would keep the factor.
            var plain = offer.SpecialDisCount;
            offer.SpecialDisCount = factor;
            offer.GetObjDirect(1);
            offer.SpecialDisCount = plain;
        }
        else
            offer.GetObjDirect(1);
        // Reports the amount that the chosen side displayed, and only for a pack whose first item
        // is one of the three currencies.
        if (CurrencyOf(offer) is { } currency)
            EconomyAnalytics.Earned(currency, count, "store_firstbuy");
        // Dispatched last, so that listeners find the pack already granted.
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
    }

    /// <summary>
    /// Only the first item decides. An empty pack or another kind of item gives null, which means
    /// no earnings report and no currency icon.
    /// </summary>
    private static PurchaseType? CurrencyOf(PurchaseItem offer) =>
        offer.itemInfo.FirstOrDefault()?.item switch
        {
            Diamond => PurchaseType.Diamond,
            Gold => PurchaseType.Gold,
            PVPGold => PurchaseType.PVPGold,
            _ => null,
        };

    private void RefreshLeftAndRightItem()
    {
        // Refresh calls this only after it has found a pack, so the item is not null here.
        var offer = item!;
        // A pack without items counts as 0, and both sides then show zero amounts.
        var count = offer.itemInfo.FirstOrDefault()?.count ?? 0;
        doubleReward = Profile.IsHadDoubleMoney(offer.ID) ? 2 : 1;
        var doubled = doubleReward == 2;
        leftOld?.SetActive(doubled);
        rightOld?.SetActive(doubled);
        leftDiscount?.SetActive(doubled);
        rightDiscount?.SetActive(doubled);
        // The old amounts leave out the doubling but keep the bonus on the right. For a doubled
        // pack of 500 with a bonus of 1.2, the old amounts are 500 and 600, the new ones 1000 and
        // 1200.
        leftoldText?.Text = Util.SpiteDot(count);
        rightoldText?.Text = Util.SpiteDot(Bonus(count, 1));
        leftCountValue = count * doubleReward;
        leftCount.Text = Util.SpiteDot(leftCountValue);
        leftTitle.Text = Text(offer.nameIndex);
        rightCountValue = Bonus(count, doubleReward);
        rightCount.Text = Util.SpiteDot(rightCountValue);
        var icon = CurrencyOf(offer) switch
        {
            PurchaseType.Diamond => "Icons/diamond",
            PurchaseType.Gold => "Icons/gold",
            PurchaseType.PVPGold => "Icons/arena-gold",
            _ => null,
        };
        var currency = icon is null ? null : Assets.Find<Sprite>(icon);
        leftTypeImage?.Sprite = currency;
        rightTypeImage?.Sprite = currency;
        var picture = Assets.Find<Sprite>("UI/Gift/" + offer.icon);
        leftImage?.Sprite = picture;
        rightImage?.Sprite = picture;
    }

    /// <summary>
    /// Doubles before rounding, so the result is rounded once: 333 doubled at 1.1 is rounded from
    /// 732.6, not from 366.3 and then doubled.
    /// </summary>
    private static long Bonus(long count, int doubling) => Util.TimesRounded(count * doubling, BonusFactor);

    /// <summary>
    /// Sets together what Buy reads: the side, the product and its type. Changing one of them
    /// elsewhere could send the store a product under the wrong type.
    /// </summary>
    private void Select(bool right)
    {
        selectright = right;
        rightKuang.SetActive(right);
        leftKuang.SetActive(!right);
        // Without a pack only the frames change; product and price stay as they were.
        if (item is not { } offer)
            return;
        var suffix = "";
        // The number is cast straight to a VipMode, so the range is checked first; a pack outside
        // it shows its subscription price without a period.
        if (offer.VIPType is >= 1 and <= 3)
        {
            mode = (VipMode)offer.VIPType;
            var period = mode switch
            {
                VipMode.Week => "Member43",
                VipMode.Month => "Member45",
                _ => "Member44",
            };
            suffix = LanguageController.Instance.Make(() => "/" + Text(period).Trim());
        }
        if (right)
        {
            e_ProductType = E_ProductType.subs;
            iapData = Store.FindProduct(offer.VIPIpa.ToString(Util.Culture));
            priceText.Text = Compose("{0}\n{1}{2}", Text("Member26"), offer.VIPIpaPrice, suffix);
        }
        else
        {
            e_ProductType = E_ProductType.inapp;
            iapData = Store.FindProduct(Util.ToInt(offer.iapID).ToString(Util.Culture));
            priceText.Text = Compose("{0}\n{1}", Text("target29"), offer.IapPrice);
        }
        // The title names the subscription price whichever side is selected.
        title.Text = Text("New030", offer.VIPIpaPrice);
    }
}
