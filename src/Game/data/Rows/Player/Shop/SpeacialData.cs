namespace FrameWork.Data;

/// <summary>One of the six cells of the daily special shop.</summary>
public class SpeacialData : SqlData
{
    public int Type { get; set; } // kind of goods, a SpecialType number
    public int GiftID { get; set; } // the id of a weapon, shop item, piece, seal or talent, by Type
    public int index { get; set; } // the cell, 0 to 5
    public double discount { get; set; } // the cell's discount factor
    public bool isbuy { get; set; } // sold out
    public int DiamondPrice { get; set; }
    public int itemCount { get; set; }

    public static SpeacialData[]? DefineDefault() => null;
}
