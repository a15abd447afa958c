namespace FrameWork.Data;

/// <summary>A store product and its price in real money.</summary>
public sealed class IapData : SqlData
{
    // The key by which shop items, piggy banks and weapons name it.
    public string iapID { get; set; } = "";
    public float rmb_price { get; set; } // unused
    public string prodName { get; set; } = ""; // product name passed with a purchase
    public float usd_price { get; set; } // price in US dollars; shown as "US${0}"

    // '_'-separated decimals; one is drawn at random as the discount factor.
    public string discount { get; set; } = "";
    public int goodType { get; set; } // unused
    public string googlePlay { get; set; } = ""; // product id in the Google Play store
    public string appStore { get; set; } = ""; // unused
    public string HUAWEI { get; set; } = ""; // unused

    public string sku => googlePlay;
}
