namespace FrameWork.Data;

/// <summary>A price in game currency, for energy refills and equipment.</summary>
public sealed class GoodsData : SqlData
{
    // Goods key; an equipment piece refers to it by number written in decimal.
    public string goodsID { get; set; } = "";
    public string cost_type { get; set; } = ""; // price pair with cost
    public string cost { get; set; } = ""; // price pair with cost_type
    public string discount { get; set; } = ""; // unused
}
