using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The offer at ten head shots: the free VIP week, bought from the store for nothing; or, for a player who has had
/// it, the way to the VIP offers.
/// </summary>
public sealed class HeadShotFreeVipPop : PopupView
{
    private const string OfferProduct = "21400001";

    public UIBtnBase closeBtn = null!,
        AdsButton = null!;
    public TextLabel shotNum = null!,
        descText = null!,
        btnText = null!;

    public IapData? iapData;
    public PurchaseItem? purchaseItem;
    public string freeSKU = "";

    public override void OnChildStart()
    {
        base.OnChildStart();
        freeSKU = VipSubscriptions.FreeWeekSku;
        iapData = Store.FindProduct(OfferProduct);
        purchaseItem = PurchaseSystem.Instance.GetPurchaseItemsByiapid(OfferProduct);
        AdsButton.AddListener(OnClickAdsButton);
        closeBtn.AddListener(OnCloseBtn);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        shotNum.Text = Profile.allShotNumNew + "/" + HeadShotFreeVipSystem.HeadShotsNeeded;
        descText.Text = Text(Profile.HadFreeVip ? "Teach41" : "Teach24");
        btnText.Text = Text(Profile.HadFreeVip ? "mall52" : "Teach25");
    }

    public void OnClickAdsButton()
    {
        if (Profile.HadFreeVip)
        {
            CloseSelf();
            HeadShotFreeVipSystem.Instance.CloseHeadShotAct();
            Windows.PopupWin(WinName.PremiumPopUI, OpenFlag.Ignore, false);
            return;
        }
        if (!IsOnline)
        {
            Windows.PopupWin(WinName.MessageTwoPopUI, OpenFlag.Ignore, Text("warn001"), Text("download01"));
            return;
        }
        if (VipSubscriptions.FreeWeekProduct is not { } freeWeek)
        {
            Log.Error("The store lists no free VIP week.");
            return;
        }
        VipSubscriptions.Instance.Buy(freeWeek, purchaseItem, OnAnswer, _ => OnSuccess(), reportsRevenue: false);
    }

    /// <summary>A player who has had the free week gives the offer up here; one who has not is asked first.</summary>
    public void OnCloseBtn()
    {
        if (Profile.HadFreeVip)
        {
            HeadShotFreeVipSystem.Instance.CloseHeadShotAct();
            CloseSelf();
        }
        else
            Windows.PopupWin(WinName.HeadShotFreeVipTipsEndPop, OpenFlag.Ignore);
    }

    private static void OnAnswer(PurchaseInfo reply)
    {
        if (!string.IsNullOrEmpty(reply.productId))
            AnalyticsSDKManager.AnalyticsEvent("iap_freevip", E_AnalyticsType.Firebase);
    }

    private void OnSuccess()
    {
        CloseSelf();
        PurchaseSystem.Instance.isFreeSubscribe = true;
        VipSubscriptions.GrantVip(VipMode.NoSelect, freeVip: true);
    }
}
