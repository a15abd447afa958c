namespace FrameWork;

/// <summary>The guild battle that the server runs for the player's guild, as its last reply told it.</summary>
public sealed class GuildBattleInfo
{
    public string id = "";

    /// <summary>The player's own guild whenever it is one of the two sides.</summary>
    public GuildInfo blueTeam = new();
    public GuildInfo redTeam = new();

    /// <summary>When the current stage ends.</summary>
    public DateTime endTime;
    public DateTime fightTime;
    public GuildBattleServerState state;

    /// <summary>The rewards of the ended battle: a kind and its amount as decimal text.</summary>
    public List<KeyValuePair<CheakPassRewardType, string>> rewards = [];
    public string rewardid = "";
    public bool isWin;
}
