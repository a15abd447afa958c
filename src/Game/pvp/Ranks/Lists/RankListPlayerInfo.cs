using FrameWork.Data;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>One line of a rank list as the ranking windows show it.</summary>
public sealed class RankListPlayerInfo
{
    private string _name = "";

    /// <summary>The player's own line always shows the player's current name.</summary>
    public string name
    {
        get => isPlayer ? Player.player.nickName : _name;
        set => _name = value;
    }

    public int index;
    public int score;
    public bool isPlayer;
    public string head = "";
    public ChallengeActivityRewardInfo rewardInfo = new();
    public bool robot;
    public RankInfo? rankInfo;

    public void SetData(JToken info, bool isPlayer)
    {
        this.isPlayer = isPlayer;
        index = Util.ToInt($"{info["rank"]}");
        robot = info["robot"]?.Type == JTokenType.Boolean && (bool)info["robot"]!;
        name = $"{info["name"]}";
        head = RankListNet.PortraitIcon(Util.ToInt($"{info["head"]}"));
        score = Util.ToInt($"{info["score"]}");
        rankInfo = RankListNet.RankOfLevel(Util.ToInt($"{info["level"]}"));
        rewardInfo = new();
        rewardInfo.SetData(info["rewards"]);
        GameDebug.Log("rank list entry " + index);
    }

    /// <summary>The player's own line, made here when the fetched list does not hold it.</summary>
    public void SetPlayerSelfData(int index, int score, JToken? rewards)
    {
        this.index = index;
        isPlayer = true;
        robot = false;
        head = Player.player.HeadImage;
        this.score = score;
        rewardInfo = new();
        rewardInfo.SetData(rewards);
        rankInfo = RankSystem.Instance.CheckRankInfo(Player.player.cup);
    }

    public void SetRewardData(ChallengeActivityRewardInfo rewardInfo) => this.rewardInfo = rewardInfo;
}
