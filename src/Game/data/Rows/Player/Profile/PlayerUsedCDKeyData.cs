namespace FrameWork.Data;

/// <summary>A gift code that the player has redeemed.</summary>
public sealed class PlayerUsedCDKeyData : SqlData
{
    [Key]
    public string? Key { get; set; } // the code as entered

    public static PlayerUsedCDKeyData[]? DefineDefault() => null;
}
