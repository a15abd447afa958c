namespace FrameWork;

/// <summary>A cell that a section of the shop fills with an item.</summary>
public interface IGoodsItemObj
{
    void Refresh(PurchaseItem purchaseItem, object?[] args);
}
