namespace FrameWork.Data;

/// <summary>One of the two daily talent packages.</summary>
public sealed class GiftShopTalent : SqlData
{
    [Unbounded]
    public string? PurchaseIapid { get; set; } // the package's store product id

    // Local time at which the row was issued (its day is the package's day).
    [Unbounded]
    public DateTime EndTime { get; set; }

    [Unbounded]
    public bool IsBuy { get; set; } // bought on that day

    [Unbounded]
    public int roleid { get; set; } // the role the package is made for

    public static GiftShopTalent[]? DefineDefault() => null;
}
