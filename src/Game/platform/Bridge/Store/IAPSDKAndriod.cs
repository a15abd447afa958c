/*
 * Sends store requests to a native manager object that InitIAPSDK fetches; while jo is null, a
 * request only stores its callback. Results come as JSON messages through IAPUACommunication to
 * the callback kept for that kind of request.
 */
namespace SDK;

/// <summary>Forwards to the SDK's purchase manager.</summary>
public sealed class IAPSDKAndriod : IAPSDKBase
{
    public const string ClassName = "Tarquell.sdk.iap.IAPManager";

    private NativeClass? jc;
    private INativeObject? jo;

    public override void InitIAPSDK()
    {
        jc = NativeBridge.Class(ClassName);
        jo = jc.GetStatic();
    }

    public override void QueryProductDetailsAsync(Action<ProductDetailsInfo>? callback)
    {
        base.QueryProductDetailsAsync(callback);
        jo?.Call("queryProductDetailsAsync");
    }

    public override void Purchase(string productId, E_ProductType productType, Action<PurchaseInfo>? purchaseCallback)
    {
        // The productId is not kept with the callback: a result goes to the latest purchase
        // callback, whichever product it concerns.
        base.Purchase(productId, productType, purchaseCallback);
        jo?.Call("purchase", productId, productType.ToString());
    }

    public override void QueryInappPurchasesAsync(Action<QueryPurchasesInfo>? callback)
    {
        base.QueryInappPurchasesAsync(callback);
        // The native method is found by this text, which differs from the C# name, so renaming the
        // C# method must leave it alone.
        jo?.Call("queryPurchasesInAppAsync");
    }

    public override void ConsumeProductAsync(
        string productId,
        string purchaseToken,
        Action<ConsumeProductInfo>? callback
    )
    {
        base.ConsumeProductAsync(productId, purchaseToken, callback);
        jo?.Call("consumeProductAsync", productId, purchaseToken);
    }
}
