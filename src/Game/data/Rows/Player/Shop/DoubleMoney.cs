namespace FrameWork.Data;

/// <summary>A shop item whose first-purchase double bonus is used up.</summary>
public sealed class DoubleMoney : SqlData
{
    [Key]
    public int PurchaseItemid { get; set; }

    public static DoubleMoney[]? DefineDefault() => null;
}
