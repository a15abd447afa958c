/*
 * Singleton holding the player's guild, member and battle records, beside calls that leave those
 * records unchanged.
 */
namespace FrameWork;

public class GuildSystem : Singleton<GuildSystem>
{
    public void Init() { }

    public void PlayerUpdate() { }

    public void UnlockChapter() { }

    /// <summary>
    /// Positional records are init-only, so a change means assigning a new record here; isInit
    /// starts false.
    /// </summary>
    public Membership mySelfGuild = new("", false);

    /// <summary>
    /// joinTime starts as DateTime.MinValue, so test isInit before doing date arithmetic with it.
    /// </summary>
    public Member mySelfInfo = new("", false, default);

    public void OpenGuidWin() { }

    public void GuildSearchPlayer(string uid, bool showResult) { }

    public void SendGuildScore(int contribution, int battleScore) { }

    /// <summary>
    /// Grants zero whatever amount is asked, negative ones included.
    /// </summary>
    public int AddContribution(int asked) => 0;

    public void SetGuildContribution(int granted) { }

    public bool IsRunningGuildBattle => false;

    /// <summary>
    /// The default fightTime is DateTime.MinValue, which compares as earlier than any real date.
    /// </summary>
    public GuildBattle guildBattleInfo = new(default);

    public record GuildBattle(DateTime fightTime);

    public record Membership(string id, bool isInit);

    public record Member(string id, bool isInit, DateTime joinTime);
}
