namespace SDK;

/// <summary>Buys from the platform's store. Only the latest requester of each kind is answered.</summary>
public class IAPSDKBase
{
    public Action<bool>? InitCallBack;
    public Action<ProductDetailsInfo>? QueryProductDetailsCallBack;
    public Action<PurchaseInfo>? PurchaseCallBack;
    public Action<QueryPurchasesInfo>? QueryPurchasesInAppCallBack;
    public Action<ConsumeProductInfo>? ConsumeProductCallBack;

    // The store starts long before the game asks about it, and says so only once.
    private bool? _unheardStart;

    public virtual void InitIAPSDK() { }

    /// <summary>Tells, on a later frame, whether the store has started.</summary>
    public void IAPInitCallBack(Action<bool>? callback)
    {
        InitCallBack = callback ?? InitCallBack;
        if (_unheardStart is not { } isReady)
            return;
        _unheardStart = null;
        Schedule.Post(() => OnInitCallBack(isReady));
    }

    public virtual void QueryProductDetailsAsync(Action<ProductDetailsInfo>? callback) =>
        QueryProductDetailsCallBack = callback ?? QueryProductDetailsCallBack;

    public virtual void Purchase(string productId, E_ProductType productType, Action<PurchaseInfo>? purchaseCallback) =>
        PurchaseCallBack = purchaseCallback ?? PurchaseCallBack;

    public virtual void QueryInappPurchasesAsync(Action<QueryPurchasesInfo>? callback) =>
        QueryPurchasesInAppCallBack = callback ?? QueryPurchasesInAppCallBack;

    public virtual void ConsumeProductAsync(
        string productId,
        string purchaseToken,
        Action<ConsumeProductInfo>? callback
    ) => ConsumeProductCallBack = callback ?? ConsumeProductCallBack;

    public void OnInitCallBack(bool isReady)
    {
        if (InitCallBack is null)
            _unheardStart = isReady;
        else
            InitCallBack(isReady);
    }

    public void OnProductDetailsCallBack(ProductDetailsInfo info) => QueryProductDetailsCallBack?.Invoke(info);

    public void OnPurchaseCallBack(PurchaseInfo info) => PurchaseCallBack?.Invoke(info);

    public void OnQueryPurchasesInappCallBack(QueryPurchasesInfo info) => QueryPurchasesInAppCallBack?.Invoke(info);

    public void OnConsumeProductCallBack(ConsumeProductInfo info) => ConsumeProductCallBack?.Invoke(info);
}

/// <summary>No SDK answers on iOS.</summary>
public sealed class IAPSDKIOS : IAPSDKBase;
