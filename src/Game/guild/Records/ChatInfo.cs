using Newtonsoft.Json.Linq;
using static FrameWork.GuildJson;

namespace FrameWork;

/// <summary>One message of the guild chat: typed by a member, or a system notice with its arguments.</summary>
public sealed class ChatInfo
{
    public long id;

    /// <summary>The text key of a system notice; empty for a typed message.</summary>
    public string textId = "";

    /// <summary>The notice's arguments, separated by ':'.</summary>
    public string extraParams = "";
    public string textDes = "";
    public DateTime sendTime;

    /// <summary>None for a system notice.</summary>
    public GuildPlayersInfo? playerInfo;

    public ChatInfo() { }

    public ChatInfo(JToken json)
    {
        id = Long(Need(json, "id"));
        textId = Text(json, "textId");
        extraParams = Text(json, "params");
        textDes = Text(json, "text");
        if (Need(json, "sender") is { Type: not JTokenType.Null } sender)
            playerInfo = new GuildPlayersInfo(sender);
        sendTime = Time(Need(json, "timestamp"));
    }
}
