using Windage.Routes;

namespace Windage.Server.Routes;

/// <summary>
/// The ends that the player's purchases have given (VIP, VIP plus, their granted periods, the week and month cards), as
/// the game tells them when it has saved them. The store's orders never reach the server, so what it keeps is what the
/// game has granted; each told end is later than the last by no more than the longest purchase, and a cloud copy may
/// hold none later than what was told.
/// </summary>
internal sealed class PurchaseEnds : IGateFeature
{
    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS PurchaseEnds (
                player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE, name TEXT NOT NULL, ends INTEGER NOT NULL,
                PRIMARY KEY (player, name));
            """;

    public void Map(RouteTable routes) => routes.Post(Api.User.Purchase, Tell);

    /// <summary>The latest end told of each kind; null when the player's game has told none, as one from before did.</summary>
    public static Dictionary<string, long>? Of(GateCall call) =>
        call.Db.Rows(
            row => (row.GetString(0), row.GetInt64(1)),
            "SELECT name, ends FROM PurchaseEnds WHERE player = @0",
            call.PlayerId
        )
            is { Count: > 0 } told
            ? told.ToDictionary()
            : null;

    // Every end at once, each in Unix seconds and 0 for none, each judged by the rule that gives it (a granted period
    // follows on from the bought one that this tell names); an end that moved back keeps the later one told.
    private static object Tell(GateCall call)
    {
        call.RequireOwn("playerId");
        var before = Of(call) ?? [];
        Dictionary<string, long> ends = [];
        foreach (var name in CopyFields.Ends)
            ends[name] =
                long.TryParse(call.Optional(name), out var end) && end >= 0 ? end : throw Refusal.BadField(name);
        foreach (var (name, end) in ends)
        {
            if (!CopyFields.IsPurchasable(name, end, call.Now, before, ends))
                throw new Refusal(Refusal.BadRequest, $"No purchase gives {name} so late an end.");
            call.Db.Run(
                "INSERT INTO PurchaseEnds VALUES (@0, @1, @2) ON CONFLICT DO UPDATE SET ends = max(ends, excluded.ends)",
                call.PlayerId,
                name,
                end
            );
        }
        return GateCall.Ok();
    }
}
