namespace FrameWork.Data;

/// <summary>Something that a holiday shop sells for its own currency.</summary>
public sealed class HolidayGoodsData : SqlData
{
    // The goods (for a weapon also its picture under "UI/Gift/weapon/").
    [TextKey]
    public string name { get; set; } = "";

    [MemberOf<HolidayType>]
    public string Holiday { get; set; } = "";
    public int type { get; set; } // kind of goods in the exchange shop
    public int order { get; set; }

    // 1: locked while the arena is locked; 2: locked while the co-op mode is locked; 0: never.
    public int lockNeed { get; set; }

    [AssetPath(typeof(Sprite), "UI/Jibie/")]
    public string icon { get; set; } = "";
    public string describe { get; set; } = ""; // unused
    public string describeNum { get; set; } = ""; // unused

    // headFrame, chest, GVEchest, diamond, gold, pvpGold or weapon.
    public string goodsType { get; set; } = "";
    public int goodsNum { get; set; } // amount, or the head-frame or weapon ID
    public string costType { get; set; } = ""; // unused
    public int costNum { get; set; } // price in holiday currency
}
