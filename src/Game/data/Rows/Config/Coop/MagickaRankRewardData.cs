namespace FrameWork.Data;

/// <summary>A co-op leaderboard reward for a place, a range or a share.</summary>
public sealed class MagickaRankRewardData : SqlData
{
    public string rank { get; set; } = ""; // by rankType: "3", "11_20" (both included) or "0.1_0.3"
    public int rankType { get; set; } // 1 one place, 2 a range, 3 a share of all players
    public int type { get; set; } // the reward set (MagickaRankTimeData.reward entries)

    [MemberOf<CheakPassRewardType>]
    public string reward1 { get; set; } = "";
    public int num1 { get; set; }

    [MemberOf<CheakPassRewardType>]
    public string reward2 { get; set; } = "";
    public int num2 { get; set; }

    [MemberOf<CheakPassRewardType>]
    public string reward3 { get; set; } = "";
    public int num3 { get; set; }
    public string name { get; set; } = ""; // text shown for the tier in the season-reward window
}
