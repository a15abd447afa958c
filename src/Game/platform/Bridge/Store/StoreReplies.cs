namespace SDK;

/// <summary>A product bought once, or a subscription. The SDK is told the member's name.</summary>
public enum E_ProductType
{
    inapp,
    subs,
}

/// <summary>Everything that the store sells.</summary>
public sealed class ProductDetailsInfo : SdkReply
{
    public List<DetailsInfo> detailsInfo = [];
}

/// <summary>A product and its price in the player's currency.</summary>
public sealed class DetailsInfo : SdkReply
{
    public string productId = "";
    public double price;
    public string currencyPrice = "";
    public string currencyCode = "";
    public string productType = "";
}

/// <summary>The outcome of a purchase. Only a sale names its product.</summary>
public sealed class PurchaseInfo : SdkReply
{
    public string productId = "";
    public string purchaseOrderId = "";
    public int purchaseState;
    public long purchaseTime;
    public int responseCode;
    public string responseDescribe = "";
    public bool isAutoRenewing;
    public string purchaseToken = "";
}

/// <summary>The purchases that were paid for but not consumed.</summary>
public sealed class QueryPurchasesInfo : SdkReply
{
    public List<InAppInfo> inAppInfo = [];
}

/// <summary>One purchase that has not been consumed.</summary>
public sealed class InAppInfo : SdkReply
{
    public string productId = "";
    public string orderId = "";
    public long purchaseTime;
    public string purchaseToken = "";
}

/// <summary>A purchase that has just been consumed.</summary>
public sealed class ConsumeProductInfo : SdkReply
{
    public string productId = "";
    public string purchaseToken = "";
}

/// <summary>The products that an account owns for good.</summary>
public sealed class RestorePurchaseInfo : SdkReply
{
    public List<ProductIds> productIds = [];
}

/// <summary>One restored product.</summary>
public sealed class ProductIds : SdkReply
{
    public string productId = "";
}
