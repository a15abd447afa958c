/*
 * Decodes the store's messages and passes them to the purchase bridge in use at that moment. The
 * method names are part of the protocol, since SdkReceiver.Receive finds them by name. Malformed
 * JSON is dropped, and then the requester hears nothing.
 */
namespace SDK;

/// <summary>Receives the store's answers.</summary>
public sealed class IAPUACommunication : SdkReceiver
{
    public void InitCallBack(string result)
    {
        Trace("=== IAPUACommunication === InitCallBack ===> result:", result);
        // If no callback is registered yet, IAPSDKBase keeps the flag until IAPInitCallBack is
        // called.
        PassFlag(result, Sdk.MyIAPSDK.OnInitCallBack);
    }

    public void QueryProductDetailsCallBack(string detials)
    {
        Trace("=== IAPUACommunication === QueryGoodsDetail ===> detials:", detials);
        PassRecord<ProductDetailsInfo>(detials, Sdk.MyIAPSDK.OnProductDetailsCallBack);
    }

    public void PurchaseCallBack(string purchaseResult)
    {
        // Only the logged text is masked: {"purchaseToken":"abc"} is logged as
        // {"purchaseToken":"***"}, while PassRecord gets the full value.
        Trace("=== IAPUACommunication === PurchaseCallBack ===> purchaseResult:", purchaseResult);
        PassRecord<PurchaseInfo>(purchaseResult, Sdk.MyIAPSDK.OnPurchaseCallBack);
    }

    public void QueryPurchasesInAppCallBack(string result)
    {
        Trace("=== IAPUACommunication === QueryPurchasesInAppCallBack ===> result:", result);
        PassRecord<QueryPurchasesInfo>(result, Sdk.MyIAPSDK.OnQueryPurchasesInappCallBack);
    }

    public void ConsumeProductCallBack(string result)
    {
        Trace("=== IAPUACommunication === ConsumeProductCallBack ===> result:", result);
        PassRecord<ConsumeProductInfo>(result, Sdk.MyIAPSDK.OnConsumeProductCallBack);
    }
}
