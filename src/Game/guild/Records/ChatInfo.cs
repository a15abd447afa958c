using Newtonsoft.Json.Linq;
using static FrameWork.GuildJson;

namespace FrameWork;

/// <summary>One message of the guild chat: typed by a member, or a system notice with its arguments.</summary>
public sealed class ChatInfo
{
    public long id;

    /// <summary>The text key of a system notice; empty for a typed message.</summary>
    public string textId = "";

    /// <summary>The notice's arguments, as the players' names and the game's keys came.</summary>
    public string[] noticeArgs = [];
    public string textDes = "";
    public DateTime sendTime;

    /// <summary>None for a system notice.</summary>
    public GuildPlayersInfo? playerInfo;

    public ChatInfo() { }

    public ChatInfo(JToken json)
    {
        id = Long(Need(json, "id"));
        textId = Text(json, "textId");
        noticeArgs = Args(Need(json, "params"));
        textDes = Text(json, "text");
        if (Need(json, "sender") is { Type: not JTokenType.Null } sender)
            playerInfo = new GuildPlayersInfo(sender);
        sendTime = Time(Need(json, "timestamp"));
    }

    // An array, since a name may hold ':'; a server of the older form joined them by ':' in one text.
    private static string[] Args(JToken value) =>
        value switch
        {
            JArray list => [.. list.Select(arg => Text(arg))],
            _ when Text(value) is { Length: > 0 } joined => joined.Split(':'),
            _ => [],
        };
}
