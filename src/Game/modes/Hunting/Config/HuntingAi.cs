namespace FrameWork.Data;

/// <summary>A rival hunter.</summary>
public sealed class HuntingAi : SqlData
{
    public string AiName { get; set; } = ""; // the rival's nickname
    public string AiPic { get; set; } = ""; // the rival's head picture
    public int AiScore { get; set; } // the rival's hunter score

    [RowRef<HuntingAiLevel>]
    public int AiLevel { get; set; } // the rival's aim level: the ID of its HuntingAiLevel row

    [RowRef<WeaponData>]
    public int WeaponId { get; set; } // id of the weapon that the rival uses

    // 1 when the rival may be drawn on the ground with ID 1; any other value: not.
    public int Ground1 { get; set; }
    public int Ground2 { get; set; } // the same for ground 2
    public int Ground3 { get; set; } // the same for ground 3
    public int Ground4 { get; set; } // the same for ground 4
    public int Ground5 { get; set; } // the same for ground 5
}
