namespace FrameWork.Data;

/// <summary>A shop item that may be pushed as a timed offer.</summary>
public sealed class PurchaseItemPushData : SqlData
{
    [RowRef<PurchaseItemData>]
    public int iapID { get; set; } // shop item pushed (stored as the offer's purchase id)
    public int type { get; set; } // a GigtPushEnum: story rows are drawn, arena rows go by cups
    public int parameter { get; set; } // cup threshold of a PVP push
}
