namespace FrameWork;

// The name and portrait by which the arena's other players see this one.
public partial class PVPServer
{
    private const string NamePath = "api/v1/activity/pvp/player/name";
    private const string HeadPath = "api/v1/activity/pvp/player/head";

    /// <summary>The name changes only once the server has taken it; a refusal says so, a lost request says nothing.</summary>
    public void ModifyNickName(string name) =>
        NetWorkHttp.Instance.PostToGate(
            NamePath,
            CardArgs(("name", name)),
            reply => OnNameReply(name, reply),
            error => GameDebug.Log("ModifyNickName failed: " + error)
        );

    /// <summary>The portrait has already changed here; the reply is only logged.</summary>
    public void ModifyHead(int head) =>
        NetWorkHttp.Instance.PostToGate(
            HeadPath,
            CardArgs(("head", head)),
            reply => GameDebug.Log("ModifyHead: " + GateReply.Parse(reply).Code),
            error => GameDebug.Log("ModifyHead failed: " + error)
        );

    private static HttpArgs CardArgs((string Name, object Value) change) =>
        new()
        {
            { "playerId", GamePlay.ServerUserId },
            { "clientId", Player.player.UID },
            { change.Name, change.Value },
            { "rank", LeaderSystem.Instance.rank },
        };

    private static void OnNameReply(string name, string text)
    {
        if (!GateReply.Parse(text).IsSuccess)
        {
            BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("information17"));
            return;
        }
        Player.player.SaveName(name);
        GuildSystem.Instance.PlayerUpdate();
    }
}
