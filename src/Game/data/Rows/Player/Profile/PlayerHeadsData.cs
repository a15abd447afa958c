namespace FrameWork.Data;

/// <summary>A portrait that the player owns.</summary>
public sealed class PlayerHeadsData : SqlData
{
    [Key]
    public int headID { get; set; } // the portrait's config row ID

    public static PlayerHeadsData[]? DefineDefault() => null;
}
