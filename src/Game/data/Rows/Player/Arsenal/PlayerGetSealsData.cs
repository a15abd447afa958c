namespace FrameWork.Data;

/// <summary>A seal that the player has held at some time, for the handbook.</summary>
public sealed class PlayerGetSealsData : SqlData
{
    [Key]
    public int sealID { get; set; }

    public static PlayerGetSealsData[]? DefineDefault() => null;
}
