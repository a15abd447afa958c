namespace FrameWork.Data;

/// <summary>One of the six cells of the daily special shop.</summary>
public class SpeacialData : SqlData
{
    [MemberOf<SpecialType>]
    public int Type { get; set; } // kind of goods, a SpecialType number

    [Unbounded]
    public int GiftID { get; set; } // the id of a weapon, shop item, piece, seal or talent, by Type

    [Key]
    public int index { get; set; } // the cell, 0 to 5

    [Unbounded]
    public double discount { get; set; } // the cell's discount factor

    [Unbounded]
    public bool isbuy { get; set; } // sold out

    [Held]
    public int DiamondPrice { get; set; }

    [Held]
    public int itemCount { get; set; }

    public static SpeacialData[]? DefineDefault() => null;
}
