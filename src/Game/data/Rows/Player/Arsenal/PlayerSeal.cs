namespace FrameWork.Data;

/// <summary>A kind of seal that the player holds.</summary>
public sealed class PlayerSeal : SqlData
{
    [RowRef<Seal>]
    [Key]
    public int SealID { get; set; }

    [Held]
    public int SealNum { get; set; } // how many the player holds

    [Unbounded]
    public bool Equiped { get; set; }

    public static PlayerSeal[]? DefineDefault() => null;
}
