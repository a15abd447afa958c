/*
 * Purchase outcome passed to IAPSDKBase callbacks; both codes start at zero.
 */
namespace SDK;

public class PurchaseInfo
{
    public string productId = "";
    public string purchaseOrderId = "";
    public int purchaseState;
    public int responseCode;
}
