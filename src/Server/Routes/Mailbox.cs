using System.Text.Json.Nodes;

namespace Windage.Server.Routes;

/// <summary>Each player's mail. The game remembers what has been read and claimed, by the mail's id.</summary>
internal sealed class Mailbox : IGateFeature
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    // The ids start above those of the mails that the game makes itself.
    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS Mail (
                id INTEGER PRIMARY KEY AUTOINCREMENT, player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE,
                title TEXT NOT NULL, body TEXT NOT NULL, rewards TEXT NOT NULL, sent INTEGER NOT NULL, expires INTEGER NOT NULL);
            INSERT INTO sqlite_sequence SELECT 'Mail', 1000000 WHERE NOT EXISTS (SELECT 1 FROM sqlite_sequence WHERE name = 'Mail');
            """;

    public static void Welcome(GateCall call, string player) =>
        Send(
            call,
            player,
            "Your signing bonus",
            "Good to have you with us, marksman. Here is an advance on your first contracts. Spend it on your rifle.",
            """{"gold":500,"gem":20}"""
        );

    /// <param name="rewards">JSON with any of gem, gold, pvp_gold, and the id lists weapon and head.</param>
    public static void Send(GateCall call, string player, string title, string body, string rewards) =>
        call.Db.Run(
            "INSERT INTO Mail VALUES (NULL, @0, @1, @2, @3, @4, @5)",
            player,
            title,
            body,
            rewards,
            call.Now,
            (call.Time + Lifetime).ToUnixTimeSeconds()
        );

    public void Map(RouteTable routes) => routes.Get("api/v1/ope/mail", Read);

    private static object Read(GateCall call)
    {
        call.RequireOwn("uid");
        var mails = call.Db.Rows(
            row => new
            {
                id = row.GetInt32(0),
                sender = "The Agency",
                title = row.GetString(1),
                context = row.GetString(2),
                rewards = JsonNode.Parse(row.GetString(3)),
                sendTime = row.GetInt64(4),
                expireTime = row.GetInt64(5),
                type = 0,
            },
            "SELECT id, title, body, rewards, sent, expires FROM Mail WHERE player = @0 AND expires > @1 ORDER BY id",
            call.PlayerId,
            call.Now
        );
        return GateCall.Ok(new { mails });
    }
}
