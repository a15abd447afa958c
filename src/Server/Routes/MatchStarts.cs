using Windage.Routes;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>
/// The matches that a player begins, as the game tells the server at each one's start: what a later post may carry
/// is bounded by them (<see cref="MatchPace"/>), however long the player stayed away in between. Starts closer
/// together than the shortest match are one match, so asking again and again counts no more than playing.
/// </summary>
internal sealed class MatchStarts : IGateFeature
{
    /// <summary>An arena match, which the arena's board, the rank lists and the guild battle count.</summary>
    public const string Arena = "arena";

    /// <summary>A co-op defence.</summary>
    public const string Coop = "coop";

    // The longest that any board runs: an arena season.
    private const long KeptSeconds = 28 * 86_400;

    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS MatchStarts (
                player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE, mode TEXT NOT NULL, at INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS MatchStartsByPlayer ON MatchStarts (player, mode, at);
            """;

    public void Map(RouteTable routes)
    {
        routes.Post(Api.Arena.Start, call => Begin(call, Arena));
        routes.Post(Api.Coop.Start, call => Begin(call, Coop));
    }

    /// <summary>
    /// The player's starts of <paramref name="mode"/> after <paramref name="since"/> that are at least a shortest
    /// match old, so that each could have ended by now.
    /// </summary>
    public static long Since(GateCall call, string mode, long since) =>
        call.Db.Value<long>(
            "SELECT count(*) FROM MatchStarts WHERE player = @0 AND mode = @1 AND at > @2 AND at <= @3",
            call.PlayerId,
            mode,
            since,
            call.Now - MatchPace.ShortestMatchSeconds
        );

    private static object Begin(GateCall call, string mode)
    {
        call.RequireOwn("playerId");
        var now = call.Now;
        var playing = call.Db.Value<long>(
            "SELECT count(*) FROM MatchStarts WHERE player = @0 AND mode = @1 AND at > @2 AND at <= @3",
            call.PlayerId,
            mode,
            now - MatchPace.ShortestMatchSeconds,
            now
        );
        if (playing == 0)
            call.Db.Run("INSERT INTO MatchStarts VALUES (@0, @1, @2)", call.PlayerId, mode, now);
        call.Db.Run(
            "DELETE FROM MatchStarts WHERE player = @0 AND mode = @1 AND at < @2",
            call.PlayerId,
            mode,
            now - KeptSeconds
        );
        return GateCall.Ok();
    }
}
