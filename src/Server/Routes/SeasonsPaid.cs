using Windage.Routes;

namespace Windage.Server.Routes;

/// <summary>
/// The ended seasons whose rewards the player's game has saved, of the arena and of co-op, as it tells them. The game
/// pays an ended season after it has entered the next, so a cloud copy may still stand in the season that the player
/// played before the latest while its rewards wait; once they are told paid, such a copy would pay them again.
/// </summary>
internal sealed class SeasonsPaid : IGateFeature
{
    public const string Arena = "arena";
    public const string Coop = "coop";

    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS SeasonsPaid (
                player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE, mode TEXT NOT NULL, season INTEGER NOT NULL,
                PRIMARY KEY (player, mode, season));
            """;

    public void Map(RouteTable routes)
    {
        routes.Post(Api.Arena.SeasonPaid, call => Tell(call, Arena));
        routes.Post(Api.Coop.SeasonPaid, call => Tell(call, Coop));
    }

    public static bool IsPaid(GateCall call, string mode, int season) =>
        call.Db.Value<long>(
            "SELECT count(*) FROM SeasonsPaid WHERE player = @0 AND mode = @1 AND season = @2",
            call.PlayerId,
            mode,
            season
        ) > 0;

    private static object Tell(GateCall call, string mode)
    {
        call.RequireOwn("playerId");
        var season = call.Number("season");
        if (season < 1)
            throw Refusal.BadField("season");
        call.Db.Run("INSERT OR IGNORE INTO SeasonsPaid VALUES (@0, @1, @2)", call.PlayerId, mode, season);
        return GateCall.Ok();
    }
}
