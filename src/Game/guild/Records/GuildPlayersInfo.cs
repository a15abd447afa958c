using Newtonsoft.Json.Linq;
using static FrameWork.GuildJson;

namespace FrameWork;

/// <summary>A member of a guild, an applicant, a chat sender or a line of the guild battle's ranking.</summary>
public sealed class GuildPlayersInfo
{
    public string guildid = "";
    public string playerid = "";
    public string name = "";
    public string icon = "";

    /// <summary>The member's contribution; in a battle ranking, the battle score.</summary>
    public int contribution;
    public int positions;
    public int role;
    public int weapon;
    public int cup;

    /// <summary>The leaderboard place; -1 for none in a battle ranking.</summary>
    public int rank;
    public string rankName = "";
    public string rankIcon = "";
    public int chapter;
    public DateTime lastLoginTime;
    public int weaponDamage;
    public float weaponStrenge;
    public float chapterRate;
    public DateTime joinTime;
    public bool isInit;
    public string onlineState = "";

    public GuildPlayersInfo() { }

    /// <summary>The general form: the own membership, applicants, chat senders and battle ranking lines.</summary>
    public GuildPlayersInfo(JToken json)
    {
        playerid = Text(json, "id");
        name = Text(json, "name");
        icon = Text(json, "icon");
        if (Has(json, "pos"))
            positions = Int(json["pos"]);
        if (Has(json, "score"))
            contribution = Int(json["score"]);
        if (Has(json, "role"))
            role = Int(json["role"]);
        if (Has(json, "cup"))
            cup = Int(json["cup"]);
        if (Has(json, "weapon"))
            weapon = Int(json["weapon"]);
        if (Has(json, "rank"))
            rank = Int(json["rank"]);
        if (Has(json, "chapter"))
            chapter = Int(json["chapter"]);
        if (Has(json, "rankName"))
            rankName = Text(json["rankName"]);
        if (Has(json, "rankIcon"))
            rankIcon = Text(json["rankIcon"]);
        if (Has(json, "weaponDamage"))
            weaponDamage = Int(json["weaponDamage"]);
        if (Has(json, "weaponStrenge"))
            weaponStrenge = Float(json["weaponStrenge"]);
        if (Has(json, "chapterRate"))
            chapterRate = Float(json["chapterRate"]);
        if (Has(json, "timestamp"))
            lastLoginTime = Time(json["timestamp"]);
        if (Has(json, "createAt"))
            joinTime = Time(json["createAt"]);
    }

    public GuildPositions Position => (GuildPositions)positions;
}
