using Newtonsoft.Json.Linq;
using Windage.Routes;
using static FrameWork.GuildJson;

namespace FrameWork;

// The guild chat and the players whose messages this player has chosen not to see.
public sealed partial class GuildSystem
{
    /// <summary>Past this many stored messages the oldest are dropped, <see cref="ChatDrop"/> at a time.</summary>
    private const int ChatKept = 300;
    private const int ChatDrop = 50;

    /// <summary>The chat shows this many of the newest messages.</summary>
    public const int ChatShown = 50;

    /// <summary>Fetches the messages after <paramref name="mid"/>; 0 reloads the recent history.</summary>
    public void GuildChats(string gid, long mid) =>
        Send(
            Api.Guild.Chat,
            new()
            {
                { "gid", gid },
                { "mid", mid },
                { "id", OwnId },
            },
            "拉取聊天",
            data =>
            {
                if (data?["history"] is not { Type: not JTokenType.Null } history)
                    return;
                var fetched = history.Select(entry => new ChatInfo(entry)).OrderBy(chat => chat.id).ToList();
                if (mid == 0)
                    chatInfoList.Clear();
                if (chatInfoList.Count > ChatKept)
                    chatInfoList.RemoveRange(0, ChatDrop);
                // The tab's poll and a sent message's fetch may both ask after the same message; each line comes once.
                var known = chatInfoList.Select(chat => chat.id).ToHashSet();
                var batch = fetched.Where(chat => known.Add(chat.id)).ToList();
                chatInfoList.AddRange(batch);
                if (batch.Count == 0)
                    return;
                var newest = batch[^1].id;
                GameDebug.Log("保存的id" + newest);
                if (Player.player.chatID < newest || mid == 0)
                    EventCenter.Dispatch(ConstKey.Event_GetChatInfoList);
                Player.player.SetChatID(newest);
            },
            _ => GameDebug.Log("拉取聊天失败")
        );

    /// <summary>
    /// Sends a message, with shielded words starred out, then fetches what is new. A message that the server refuses
    /// says why, and <paramref name="refused"/> runs so that the chat can give the player the line back.
    /// </summary>
    public void GuildSentChat(string message, long mid, Action? refused = null) =>
        Send(
            Api.Guild.Say,
            new()
            {
                { "text", MaskShieldedWords(message) },
                { "mid", mid },
                { "id", OwnId },
            },
            "发送聊天",
            _ => GuildChats(mySelfGuild.id, mid),
            reply =>
            {
                GameDebug.Log("发送聊天失败");
                Toast(Read(reply).Code == "429" ? "guild.chatTooFast" : "guild.chatRefused");
                refused?.Invoke();
            },
            _ => GameDebug.Log("发送聊天失败")
        );

    /// <summary>The newest messages, oldest first, without those of blocked players.</summary>
    public List<ChatInfo> GetChatList()
    {
        var blocked = blockPlayer.Split('_', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var shown = chatInfoList
            .Where(chat => chat.playerInfo is null || !blocked.Contains(chat.playerInfo.playerid))
            .OrderBy(chat => chat.sendTime)
            .ToList();
        return shown.Count <= ChatShown ? shown : shown.GetRange(shown.Count - ChatShown, ChatShown);
    }

    /// <summary>Hides a player's messages from this player's chat.</summary>
    public void BlockPlayer(string playerid)
    {
        blockPlayer += "_" + playerid;
        Preferences.SetString(ConstKey.BlockPlayer, blockPlayer);
        EventCenter.Dispatch(ConstKey.Event_GetChatInfoList);
    }
}
