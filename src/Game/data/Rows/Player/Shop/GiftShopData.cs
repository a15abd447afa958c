namespace FrameWork.Data;

/// <summary>A timed offer that is still running.</summary>
public sealed class GiftShopData : SqlData
{
    [Unbounded]
    public int PurchaseID { get; set; } // the goods item pushed

    [Unbounded]
    public DateTime EndTime { get; set; } // local time at which the push ends

    // 1 = a story-mode special gift; any other value = an arena special gift.
    [Unbounded]
    public int PurchaseType { get; set; }

    [Unbounded]
    public bool IsBuy { get; set; } // the gift has been bought

    public static GiftShopData[]? DefineDefault() => null;
}
