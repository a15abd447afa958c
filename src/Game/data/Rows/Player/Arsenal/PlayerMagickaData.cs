namespace FrameWork.Data;

/// <summary>A spell card that the player owns at one level.</summary>
public sealed class PlayerMagickaData : SqlData
{
    [RowRef<MagickaData>]
    [Key]
    public int MagickaID { get; set; } // the card (MagickaData ID)

    // The slot it is equipped in, a MagickaEquipEnum number (0 = not equipped).
    [MemberOf<MagickaEquipEnum>]
    public int equipCellType { get; set; }

    [Unbounded]
    public string? timeType { get; set; } // unused

    // End of the card's time limit; the minimum date for a permanent card.
    [Unbounded]
    public DateTime timeEndLimit { get; set; }

    [Held]
    [Key]
    public int level { get; set; }

    [Held]
    public int ownedNum { get; set; }

    [Held]
    public int exp { get; set; } // experience gathered toward the next level

    public static PlayerMagickaData[]? DefineDefault() => null;
}
