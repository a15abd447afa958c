using System.Net.Http;
using FrameWork.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>
/// What the arena's and co-op's season calls share: who asks, with which portrait, what a posted standing carries,
/// and how a reply is told apart into its data, a refusal and a request that never reached the server.
/// </summary>
public static class SeasonGate
{
    /// <summary>
    /// Sends a season call: <paramref name="answered"/> hears the data of a reply that succeeded,
    /// <paramref name="refused"/> the text of any other, and <paramref name="lost"/> a request that failed.
    /// </summary>
    public static void Send(
        HttpMethod method,
        string path,
        HttpArgs? args,
        string server,
        Action<JToken> answered,
        Action<string> refused,
        Action<string> lost
    )
    {
        void Reply(string text) => Answer(text, server, answered, refused);
        if (method == HttpMethod.Get)
            NetWorkHttp.Instance.GetFromGate(path, args, Reply, lost);
        else
            NetWorkHttp.Instance.PostToGate(path, args, Reply, lost);
    }

    /// <summary>Reads a board, for a player who last stood at <paramref name="place"/> on it.</summary>
    public static void Board(
        string path,
        int place,
        string server,
        Action<JToken> answered,
        Action<string> refused,
        Action<string> lost
    )
    {
        var args = Common();
        args.Add("rank", place);
        Send(HttpMethod.Get, path, args, server, answered, refused, lost);
    }

    /// <summary>
    /// Tells the server that the ended season's rewards are saved, once they are (asked inside the payment's save, it
    /// goes when that commits, and after a cloud copy on its way up): the server then holds a cloud copy that still
    /// stands in that season as set back.
    /// </summary>
    public static void TellPaid(string path, int season)
    {
        if (season < 1)
            return;
        var args = Common();
        args.Add("season", season);
        CopyTurn.Tell(() =>
            NetWorkHttp.Instance.PostToGate(
                path,
                args,
                text => Success(text, "The season's payment"),
                error => GameDebug.Log($"The payment of season {season} was not heard: {error}")
            )
        );
    }

    /// <summary>The common arguments with the player's standing on a board: its score, its name and its portrait.</summary>
    public static HttpArgs Standing(int score, string name, int head)
    {
        var args = Common();
        args.Add("cup", score);
        args.Add("name", name);
        args.Add("head", head);
        return args;
    }

    private static void Answer(string text, string server, Action<JToken> answered, Action<string> refused)
    {
        if (Success(text, server) is { } data)
            answered(data);
        else
            refused(text);
    }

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
