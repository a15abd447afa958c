namespace FrameWork.Data;

/// <summary>Progress towards an item that is paid for with advertisements.</summary>
public sealed class PlayerShopADsData : SqlData
{
    [Key]
    public int GiftID { get; set; } // the goods item

    [Held]
    public int Times { get; set; } // advertisements watched for it

    [Unbounded]
    public bool isEnd { get; set; } // sold out

    public static PlayerShopADsData[]? DefineDefault() => null;
}
