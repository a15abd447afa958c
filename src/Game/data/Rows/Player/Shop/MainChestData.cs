namespace FrameWork.Data;

/// <summary>One of the eight chest slots of the main screen.</summary>
public sealed class MainChestData : SqlData
{
    [Key]
    public int ChestID { get; set; } // the slot, 1 to 8

    [MemberOf<ChestState>]
    public int ChestState { get; set; } // a ChestState

    [Unbounded]
    public bool IsVIPChest { get; set; } // the slot is a VIP slot

    [Unbounded]
    public int Type { get; set; } // 1 = story chest, 2 = arena chest

    [Unbounded]
    public int Quality { get; set; }

    [Unbounded]
    public DateTime RefreshTime { get; set; } // local time at which an opening chest is ready

    public static MainChestData[]? DefineDefault() => null;
}
