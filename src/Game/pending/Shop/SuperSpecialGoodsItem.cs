/*
 * Component whose Refresh hides its owner, whether or not an item is given.
 */
namespace FrameWork;

public class SuperSpecialGoodsItem : Component
{
    public void Refresh(PurchaseItem? item, object?[] args) => Owner.SetActive(false);
}
