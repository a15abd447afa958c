namespace FrameWork.Commercialization;

/// <summary>The steps of a store purchase that shop items and the piggy bank share.</summary>
public static class Store
{
    /// <summary>The response code of a purchase that the player backed out of.</summary>
    public const int Cancelled = 1;
    public const string FailureText = "购买失败";
    public const string Dollars = "USD";

    private const float CoverSeconds = 3;

    /// <summary>What is left of a price after the store's cut.</summary>
    private const double RevenueShare = 0.7;

    public static IapData? FindProduct(string iapID) =>
        DataMgr.Instance.GetSqlService<IapData>().Where(product => product.iapID == iapID);

    public static string TablePrice(IapData product) => "US$" + product.usd_price.ToString(Util.Culture);

    /// <summary>What the store has reported about a product, where that includes a price text.</summary>
    public static IEnumerable<DetailsInfo> PricedDetails(string sku) =>
        PurchaseSystem.Instance.goodsList.Where(details =>
            details.productId == sku && !string.IsNullOrEmpty(details.currencyPrice)
        );

    /// <param name="onReply">Called once, however often the store answers.</param>
    /// <param name="onOrder">Called after it, if the store has recorded an order.</param>
    public static void Buy(
        IapData product,
        Action<PurchaseInfo> onReply,
        Action<PurchaseInfo> onOrder,
        E_ProductType kind = E_ProductType.inapp
    )
    {
        EconomyAnalytics.Send("pay_click", Names(product));
        WaitLoadingTools.Instance.ActiveWithTime(CoverSeconds, true);
        var isAnswered = false;
        SDKManager
            .GetInstance()
            .MyIAPSDK.Purchase(
                product.sku,
                kind,
                reply =>
                {
                    if (isAnswered)
                        return;
                    isAnswered = true;
                    onReply(reply);
                    if (string.IsNullOrEmpty(reply.productId))
                        GameDebug.Log("购买失败了");
                    else
                        onOrder(reply);
                }
            );
    }

    /// <summary>Lifts the cover and, if the reply is a sale, books it, grants and uploads the save.</summary>
    public static bool Settle(IapData? product, PurchaseInfo reply, Action grant)
    {
        WaitLoadingTools.Instance.SetActive(false, false);

        // The reply as a whole is never logged: it holds the purchase's token.
        if (product is null || string.IsNullOrEmpty(reply.productId))
        {
            if (product is not null && reply.responseCode == Cancelled)
                EconomyAnalytics.Send("pay_cancel", Names(product));
            GameDebug.Log(FailureText + reply.responseCode);
            return false;
        }
        GameDebug.Log("购买成功" + reply.productId);
        PayStatistics.UpdateBuyPrice((int)MathF.Ceiling(product.usd_price));
        // What the sale grants and what it counts (quotas, cards, records) are saved together or not at all.
        DataMgr.Instance.Transaction(grant);
        GameDebug.LogError("内购成功：上传本地数据到云存储");
        GoogleCloudSave.UploadData2Cloud(true);
        return true;
    }

    public static void ReportOrder(
        IapData product,
        PurchaseInfo order,
        double price,
        string currency,
        E_ProductType kind = E_ProductType.inapp,
        bool withRevenue = true
    )
    {
        EconomyAnalytics.Send(
            "pay_result",
            [
                .. Names(product),
                ("price_default", product.usd_price.ToString(Util.Culture)),
                ("order_id", order.purchaseOrderId ?? ""),
                ("order_type", kind.ToString("D")),
                ("price", price.ToString(Util.Culture)),
                ("currency", currency),
                ("pay_status", order.purchaseState.ToString(Util.Culture)),
                ("is_first_time", PurchaseItem.GetIsFirstPay()),
            ]
        );
        if (withRevenue)
        {
            var revenue = (float)(product.usd_price * RevenueShare);
            AnalyticsSDKManager.AnalyticsEvent(
                "iap_and_iaa",
                E_AnalyticsType.Firebase,
                ("value", revenue.ToString(Util.Culture)),
                ("currency", Dollars)
            );
        }
        var now = TimeUtil.GetServerTimeNow().ToString("yyyy-MM-dd HH:mm:ss", Util.Culture);
        AnalyticsSDKManager.UserSet("last_pay_time", now);
        AnalyticsSDKManager.UserSetOnce("first_pay_time", now);
    }

    public static (string, string)[] Names(IapData product) =>
        [("prod_id", product.sku), ("prod_name", product.prodName)];
}
