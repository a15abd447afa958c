using FrameWork.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>What the arena's and co-op's season calls share: who asks, with which portrait, and a reply's data.</summary>
public static class SeasonGate
{
    /// <summary>The arguments that name the asking player on every season call.</summary>
    public static HttpArgs Common() =>
        new() { { "playerId", GamePlay.ServerUserId }, { "clientId", Player.player.UID } };

    /// <summary>The portrait that the player wears; the first portrait when it is none of the table's.</summary>
    public static int HeadId()
    {
        var portraits = DataMgr.Instance.GetSqlService<PortraitData>();
        return (portraits.Where(row => row.icon == Player.player.HeadImage) ?? portraits.Where())?.ID ?? 1;
    }

    /// <summary>The data of a reply that succeeded; null, logged under <paramref name="server"/>, for any other.</summary>
    public static JToken? Success(string text, string server)
    {
        try
        {
            var reply = GateReply.Parse(text);
            if (reply.IsSuccess)
                return reply.Data;
            GameDebug.Log($"{server} refused: {reply.Code} {reply.Message}");
        }
        catch (JsonException broken)
        {
            GameDebug.Log($"{server} sent what is not a reply: " + broken.Message);
        }
        return null;
    }
}
