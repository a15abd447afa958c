namespace FrameWork.Commercialization;

// Buying an item through the store, and its price texts.
public partial class PurchaseItem
{
    private string iapPrice = "";
    private string? vIPIpaPrice;

    public Action<string>? buycallBackSuccess { get; set; }
    public Action<string>? buycallBackFailed { get; set; }

    /// <summary>Runs once the reward pop-ups have all been shown.</summary>
    public Action? popGiftBack { get; set; }

    /// <summary>Where the purchase was started: "Shop" or "Others".</summary>
    public string tempCartType { get; set; } = "";

    public string IapPrice => GetServicePrice();
    public double price => GetServicePriceWithoutSymbol();
    public string VIPIpaPrice => GetServiceVIPPrice();
    public string OriginalPrice => GetOriginalPrice();

    /// <summary>
    /// The figure of a price text as plain digits with a decimal point, whatever marks the text's language writes
    /// ("4,99 $" gives 4.99, "₩1,200" 1200); empty for a text without one, null for no text.
    /// </summary>
    public static string? GetNumberStr(string? str) =>
        string.IsNullOrEmpty(str) ? null : PriceFigure.In(str)?.Value.ToString(Util.Culture) ?? "";

    /// <summary>"true" the first time that it is asked on a device.</summary>
    public static string GetIsFirstPay()
    {
        const string key = "Analytics_FirstPayPurchaseItem";
        if (Preferences.GetInt(key) != 0)
            return "false";
        Preferences.SetInt(key, 1);
        Preferences.Save();
        return "true";
    }

    /// <summary>Buys one, whatever the count. <paramref name="callBack"/> is told the product id after the grant.</summary>
    public void BuyIap(
        int count,
        string cartType,
        Action<string>? callBack,
        Action<string>? failed = null,
        Action? buySuccessCallBack = null
    )
    {
        if (PurchaseSystem.Instance.limitBuy)
        {
            GameDebug.Log("限制购买");
            return;
        }
        if (!Network.IsReachable)
        {
            ShowStoreUnavailable();
            return;
        }
        (popGiftBack, tempCartType, buycallBackSuccess, buycallBackFailed) = (
            buySuccessCallBack,
            cartType,
            callBack,
            failed
        );
        if (iapData is null)
        {
            Log.Error($"The shop item {ID} has no store product, and cannot be bought.");
            ShowStoreUnavailable();
            Fail();
            return;
        }
        if (
            type == PurchaseItemType.ShopActivityItem
            && WeekRankListSystem.Instance.GetGiftActivityItem(iapID) is { } offer
        )
            Player.player.SetPVPWeekRankPurchaseMode(offer.purchaseMode);
        PendingOrders.Record(this);
        Store.Buy(
            iapData,
            purchaseAction,
            reply => Store.ReportOrder(iapData, reply, price, GetServicePriceCurrency())
        );
    }

    /// <summary>Takes the store's answer.</summary>
    public void purchaseAction(PurchaseInfo obj)
    {
        PurchaseSystem.Instance.limitBuy = false;
        if (
            Store.Settle(
                iapData,
                obj,
                () =>
                {
                    onBuySuccess += buycallBackSuccess;
                    BuyCallBack(true);
                }
            )
        )
            return;
        if (obj.responseCode != Store.Cancelled)
            ShowStoreUnavailable();
        Fail();
    }

    public string GetServicePrice()
    {
        GameDebug.Log("要获取的价格" + sku);
        return iapPrice = Store.PricedDetails(sku).LastOrDefault()?.currencyPrice ?? iapPrice;
    }

    public double GetServicePriceWithoutSymbol() =>
        PurchaseSystem.Instance.goodsList.Find(details => details.productId == sku)?.price ?? mprice;

    public string GetServicePriceCurrency() => Store.PricedDetails(sku).FirstOrDefault()?.currencyCode ?? Store.Dollars;

    /// <summary>Empty for an item without a VIP price.</summary>
    public string GetServiceVIPPrice()
    {
        if (Store.FindProduct(VIPIpa.ToString(Util.Culture)) is not { } product)
            return "";
        return vIPIpaPrice =
            Store.PricedDetails(product.sku).LastOrDefault()?.currencyPrice ?? vIPIpaPrice ?? Store.TablePrice(product);
    }

    /// <summary>The price before the discount, in whole units, written as the store writes the price.</summary>
    public string GetOriginalPrice()
    {
        var text = IapPrice;
        if (PriceFigure.In(text) is not { } figure)
            return text;
        var original = (int)MathF.Round((float)figure.Value * discount, MidpointRounding.ToEven);
        return text.Replace(figure.Text, figure.Whole(original, LanguageController.Instance.Shown.NumberFormat));
    }

    private static void ShowStoreUnavailable() =>
        UIController.Instance.PopupWin(
            WinName.MessageTwoPopUI,
            OpenFlag.Ignore,
            LanguageController.Instance.GetContent("warn001"),
            LanguageController.Instance.GetContent("download01")
        );

    private void Fail()
    {
        // Left in place, it would run after whatever this copy granted next.
        popGiftBack = null;
        buycallBackFailed?.Invoke(Store.FailureText);
    }
}
