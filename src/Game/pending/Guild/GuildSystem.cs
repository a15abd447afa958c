namespace FrameWork;

public class GuildSystem : Singleton<GuildSystem>
{
    public void Init() { }

    public void PlayerUpdate() { }

    public void UnlockChapter() { }

    public Membership mySelfGuild = new("", false);

    public Membership mySelfInfo = new("", false);

    public void OpenGuidWin() { }

    public void GuildSearchPlayer(string uid, bool showResult) { }

    public void SendGuildScore(int contribution, int battleScore) { }

    public record Membership(string id, bool isInit);
}
