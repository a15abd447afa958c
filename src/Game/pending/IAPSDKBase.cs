/*
 * Purchase entry points sharing one public callback field; the initialisation and product queries
 * do not invoke the callbacks they receive.
 */
namespace SDK;

public class IAPSDKBase
{
    public void IAPInitCallBack(Action<bool> callback) { }

    public Action<PurchaseInfo>? PurchaseCallBack;

    /// <summary>
    /// Replaces any earlier callback, so the latest purchase's one is kept.
    /// </summary>
    public void Purchase(string productId, E_ProductType productType, Action<PurchaseInfo> purchaseCallback) =>
        PurchaseCallBack = purchaseCallback;

    public void QueryProductDetailsAsync(Action<ProductDetailsInfo> callback) { }
}
