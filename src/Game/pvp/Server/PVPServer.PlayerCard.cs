using Windage.Routes;

namespace FrameWork;

// The name and portrait by which the arena's other players see this one.
public partial class PVPServer
{
    /// <summary>The name changes only once the server has taken it; a refusal says so, a lost request says nothing.</summary>
    public void ModifyNickName(string name) =>
        NetWorkHttp.Instance.PostToGate(
            Api.Arena.PlayerName,
            CardArgs(("name", name)),
            reply => OnNameReply(name, reply),
            error => GameDebug.Log("ModifyNickName failed: " + error)
        );

    /// <summary>The portrait has already changed here; the reply is only logged.</summary>
    public void ModifyHead(int head) =>
        NetWorkHttp.Instance.PostToGate(
            Api.Arena.PlayerHead,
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
