/*
 * Component with a list of goods items; OnSelect leaves it unchanged.
 */
namespace FrameWork;

public class PremiumContent : Component
{
    public List<VIPGoodsItem> child = [];

    public void OnSelect(VipMode mode, PurchaseItem item) { }
}
