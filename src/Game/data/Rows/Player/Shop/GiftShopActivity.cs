namespace FrameWork.Data;

/// <summary>A gift bag taken in this week's rank-list activity.</summary>
public sealed class GiftShopActivity : SqlData
{
    [Key]
    public string? PurchaseIapid { get; set; } // the bag's store product id

    public static GiftShopActivity[]? DefineDefault() => null;
}
