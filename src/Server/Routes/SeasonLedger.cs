using Windage.Routes;

namespace Windage.Server.Routes;

/// <summary>
/// What the server knows of the player's passage from season to season, in the arena and in co-op: the season that the
/// game named as ended when it entered each new one, and the ended seasons whose rewards it has said it saved. The
/// game enters a new season before it pays the ended one, so a cloud copy may still stand in the season that it
/// entered the latest from while that one's rewards wait; once they are told paid, such a copy would pay them again.
/// </summary>
internal sealed class SeasonLedger : IGateFeature
{
    public const string Arena = "arena";
    public const string Coop = "coop";

    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS SeasonsPaid (
                player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE, mode TEXT NOT NULL, season INTEGER NOT NULL,
                PRIMARY KEY (player, mode, season));
            CREATE TABLE IF NOT EXISTS SeasonEntries (
                player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE, mode TEXT NOT NULL, season INTEGER NOT NULL,
                ended INTEGER NOT NULL, PRIMARY KEY (player, mode, season));
            """;

    public void Map(RouteTable routes)
    {
        routes.Post(Api.Arena.SeasonPaid, call => Paid(call, Arena));
        routes.Post(Api.Coop.SeasonPaid, call => Paid(call, Coop));
    }

    /// <summary>The player entered <paramref name="season"/> from <paramref name="ended"/>; the first enter names it.</summary>
    public static void Entered(GateCall call, string mode, int season, int ended)
    {
        if (ended >= 1)
            call.Db.Run(
                "INSERT OR IGNORE INTO SeasonEntries VALUES (@0, @1, @2, @3)",
                call.PlayerId,
                mode,
                season,
                ended
            );
    }

    /// <summary>The season that the player entered <paramref name="season"/> from; null when none was named.</summary>
    public static int? EnteredFrom(GateCall call, string mode, int season) =>
        call.Db.Rows(
            row => row.GetInt32(0),
            "SELECT ended FROM SeasonEntries WHERE player = @0 AND mode = @1 AND season = @2",
            call.PlayerId,
            mode,
            season
        )
            is [var ended]
            ? ended
            : null;

    public static bool IsPaid(GateCall call, string mode, int season) =>
        call.Db.Value<long>(
            "SELECT count(*) FROM SeasonsPaid WHERE player = @0 AND mode = @1 AND season = @2",
            call.PlayerId,
            mode,
            season
        ) > 0;

    private static object Paid(GateCall call, string mode)
    {
        call.RequireOwn("playerId");
        var season = call.Number("season");
        if (season < 1)
            throw Refusal.BadField("season");
        call.Db.Run("INSERT OR IGNORE INTO SeasonsPaid VALUES (@0, @1, @2)", call.PlayerId, mode, season);
        return GateCall.Ok();
    }
}
