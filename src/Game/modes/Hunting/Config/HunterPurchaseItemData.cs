namespace FrameWork.Data;

/// <summary>An item of the hunting shop.</summary>
public sealed class HunterPurchaseItemData : PurchaseItemData;
