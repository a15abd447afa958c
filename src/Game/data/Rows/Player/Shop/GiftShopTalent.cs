namespace FrameWork.Data;

/// <summary>One of the two daily talent packages.</summary>
public sealed class GiftShopTalent : SqlData
{
    public string? PurchaseIapid { get; set; } // the package's store product id

    // Local time at which the row was issued (its day is the package's day).
    public DateTime EndTime { get; set; }
    public bool IsBuy { get; set; } // bought on that day
    public int roleid { get; set; } // the role the package is made for

    public static GiftShopTalent[]? DefineDefault() => null;
}
