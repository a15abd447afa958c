namespace FrameWork.Data;

/// <summary>A seal chest. Its six quality chances must add up to 1.</summary>
public sealed class ChestData : SqlData
{
    [TextKey]
    public string name { get; set; } = "";
    public int type { get; set; } // kind of chest
    public int cost { get; set; } // price of the chest

    // Icon, under "UI/ChestIcon/" (the greyed form adds "_Hui").
    [AssetPath(typeof(Sprite), "UI/ChestIcon/")]
    public string icon { get; set; } = "";

    // Six '_'-separated texts shown in the seal-bag window as the chances of the six qualities.
    public string describe { get; set; } = "";
    public int num { get; set; } // seals drawn when the chest is opened
    public float white { get; set; } // chance of a seal of quality 1
    public float green { get; set; } // chance of quality 2
    public float blue { get; set; } // chance of quality 3
    public float purple { get; set; } // chance of quality 4
    public float orange { get; set; } // chance of quality 5
    public float red { get; set; } // chance of quality 6

    // Quality guaranteed: when no drawn seal reaches it, the last drawn seal is replaced by one of
    // this quality.
    public int floors { get; set; }

    // '_'-separated ShapeType numbers of the seal shapes the chest draws from.
    public string poolType { get; set; } = "";

    // The chest's model in the chest windows and the opening that shows the drawn seals.
    public int chestModel { get; set; }
    public bool isOffer { get; set; } // a chest offered in the special shop
    public int chestLevel { get; set; } // sent with Event_OpenChest
    public string text { get; set; } = ""; // unused
}
