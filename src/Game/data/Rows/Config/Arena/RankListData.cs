namespace FrameWork.Data;

/// <summary>A season's leaderboard reward; the first row that covers a place wins.</summary>
public sealed class RankListData : SqlData
{
    // By rankType: "3", "11_20" (both included) or "0.1_0.3" (upper excluded).
    public string rank { get; set; } = "";
    public int rankType { get; set; } // 1 single position, 2 position range, 3 rank-fraction band

    [MemberOf<CheakPassRewardType>]
    public string reward1 { get; set; } = "";
    public int num1 { get; set; } // its amount or ID

    [MemberOf<CheakPassRewardType>]
    public string reward2 { get; set; } = "";
    public int num2 { get; set; } // its amount or ID

    [MemberOf<CheakPassRewardType>]
    public string reward3 { get; set; } = "";
    public int num3 { get; set; } // its amount or ID

    [TextKey]
    public string name { get; set; } = ""; // in the season-award window
    public int season { get; set; } // reward set

    [RowRef<PortraitData>]
    public int headFrame { get; set; }
}
