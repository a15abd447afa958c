/*
 * Lets the player choose one of three VIP plus periods, shows its price and runs the purchase.
 * Refresh loads the catalogue's plans, and Draw matches one of them to the chosen mode; the
 * currentItem it leaves behind is what OnBuy sells. OnBuy hands the store product to
 * VipSubscriptions with two callbacks: one hides the buy button once a reply names a product, the
 * other leads to OnSuccess, which grants the time, fills both energies and closes the window.
 */
using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Sells VIP plus for a week, a month or a year; it is granted on the store's paid order.</summary>
public sealed class PVPDetailPremiumPopUI : UIViewBase
{
    private const float Chosen = 1.1f,
        OtherAlpha = 0.6f;

    public UIBtnBase weekBtn = null!,
        monthBtn = null!,
        yearBtn = null!,
        buy = null!,
        closeBtn = null!;
    public TextLabel BuyText = null!,
        priceText = null!;
    public SceneObject? AndroidTip1,
        iOSTip1;

    [RuntimeOnly]
    public VipPlusMode mode = VipPlusMode.Week;

    [RuntimeOnly]
    public PurchaseItem? currentItem;

    [RuntimeOnly]
    public IapData? iapData;

    private List<PurchaseItem> purchaseItems = [];

    public override void OnChildStart()
    {
        base.OnChildStart();
        weekBtn.AddListener(() => Choose(VipPlusMode.Week));
        monthBtn.AddListener(() => Choose(VipPlusMode.Month));
        yearBtn.AddListener(() => Choose(VipPlusMode.Year));
        buy.AddListener(OnBuy);
        closeBtn.AddListener(OnPhysicalBack);
        AndroidTip1?.SetActive(true);
        iOSTip1?.SetActive(false);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        purchaseItems = PurchaseSystem.Instance.GetPurchaseItems(PurchaseItemType.VIPPlus);
        Draw();
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.PVPDetailPremiumPopUI);

    public void OnBuy()
    {
        // Buys only with a period chosen, no VIP plus held and a plan matched by the last Draw;
        // otherwise the press does nothing.
        if (mode == VipPlusMode.NoSelect || Profile.CheckHavePVPPremium() || currentItem is not { } item)
            return;
        iapData = Store.FindProduct(item.iapID);
        if (iapData is null)
        {
            Log.Error($"VIP plus {item.ID} has no store product.");
            return;
        }
        EconomyAnalytics.Send("pay_click", Store.Names(iapData));
        // Copied now because the callback runs later: reading the field there would grant
        // whichever period is selected by then, not the one paid for.
        var chosen = mode;
        VipSubscriptions.Instance.Buy(
            iapData,
            null,
            reply =>
            {
                if (!string.IsNullOrEmpty(reply.productId))
                    buy.Owner.SetActive(false);
            },
            _ => OnSuccess(chosen)
        );
    }

    public void OnSuccess(VipPlusMode chosen)
    {
        // Whatever is neither a year nor a month counts as a week. The end runs from the present
        // moment in UTC, not from an earlier end, so a month bought on 1 March ends on 31 March.
        var days = chosen switch
        {
            VipPlusMode.Year => 365,
            VipPlusMode.Month => 30,
            _ => 7,
        };
        var end = TimeUtil.GetUtcTimeNow().AddDays(days);
        DataMgr.Instance.Transaction(() =>
        {
            Profile.SetHavePVPPremiumPlus(end);
            Profile.AddPvpEnergyToMax();
            Profile.AddGVEEnergyToMax();
        });
        Windows.PopupWin(WinName.VIPPlusComfirm, OpenFlag.Ignore, chosen);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        EventCenter.Dispatch(ConstKey.Event_CheckPass);
        Windows.CloseWin(WinName.PVPDetailPremiumPopUI);
    }

    // The chosen period stays pressable, so that it does not look disabled; choosing it again changes nothing.
    private void Choose(VipPlusMode chosen)
    {
        mode = chosen;
        Draw();
    }

    private void Draw()
    {
        BuyText.Text = Text("Member26");
        foreach (
            var (button, its) in (ReadOnlySpan<(UIBtnBase, VipPlusMode)>)
                [(weekBtn, VipPlusMode.Week), (monthBtn, VipPlusMode.Month), (yearBtn, VipPlusMode.Year)]
        )
        {
            // The chosen button is drawn at 1.1 times its size and fully opaque, the others at
            // normal size and 0.6 alpha.
            var isCurrent = its == mode;
            button.Owner.Transform.LocalScale = Vector3.One * (isCurrent ? Chosen : 1);
            button.Owner.GetOrAdd<AlphaGroup>().Alpha = isCurrent ? 1 : OtherAlpha;
        }
        var period = mode switch
        {
            VipPlusMode.Week => Text("Member43"),
            VipPlusMode.Month => Text("Member45"),
            VipPlusMode.Year => Text("Member44"),
            _ => "",
        };
        // With no plans loaded, currentItem and the price keep what they had.
        if (purchaseItems.Count == 0)
            return;
        // The plan's vip column must equal the number behind the enum value. Without a match
        // currentItem becomes null, which makes OnBuy return early.
        currentItem = purchaseItems.Find(item => item.m_data.vip == (int)mode);
        if (currentItem is not null)
            priceText.Text = Text("VIP+12", period, currentItem.IapPrice);
    }
}
