namespace FrameWork.Data;

/// <summary>How often a shop item was bought in its period.</summary>
public sealed class PlayerGiftNumData : SqlData
{
    [Key]
    public int giftID { get; set; } // the goods item

    [Held]
    public int buyNum { get; set; } // times bought in the current period

    // When the item's period began, or when a tutorial's push ends.
    [Unbounded]
    public DateTime countDownTime { get; set; }

    // For the weapon-gift pushes 300008 and 300010: the highest chapter in which the push was
    // offered.
    [Unbounded]
    public int chapterid { get; set; }

    public static PlayerGiftNumData[]? DefineDefault() => null;
}
