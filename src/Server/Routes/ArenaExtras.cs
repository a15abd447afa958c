using Windage.Routes;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>Names for the arena's bot opponents, and the roles and runes that the server has released.</summary>
internal sealed class ArenaExtras : IGateFeature
{
    private const int NameGroups = 100;
    private const int NamesAGroup = 10;

    /// <summary>Every arena role is released; no rune waits on the server.</summary>
    private static readonly int[] ReleasedRoles = [1, 2, 3, 4];

    // Where each player's names have got to, so that a game started again goes on to new names.
    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS NameGroups (player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, next INTEGER NOT NULL);
            """;

    public void Map(RouteTable routes)
    {
        routes.Get(
            Api.Arena.Names,
            call =>
            {
                // A game asks first (-1) at each start. It then goes on from the group after the last one given,
                // so the next match does not bring back the same rivals under other faces; a player's very first
                // group is one of its own, so two players meet different names.
                var asked = int.TryParse(call.Optional("i"), out var i) ? i : -1;
                var group =
                    asked is >= 0 and < NameGroups ? asked
                    : call.Db.Value<long?>("SELECT next FROM NameGroups WHERE player = @0", call.PlayerId) is { } next
                        ? (int)(next % NameGroups)
                    : (int)((uint)StableHash(call.PlayerId) % NameGroups);
                // Changed in place: a replaced row moves to the table's end, which wrote two or three pages a request.
                call.Db.Run(
                    "INSERT INTO NameGroups VALUES (@0, @1) ON CONFLICT (player) DO UPDATE SET next = excluded.next",
                    call.PlayerId,
                    (group + 1) % NameGroups
                );
                var names = call.Db.Companion(_ => new RivalNames()).Of(group);
                var season = ArenaSeason.At(call.Time).Board;
                var boards = Leaderboards.Of(call.Db);
                return GateCall.Ok(
                    new
                    {
                        total = boards.Count(season),
                        mincup = boards.Count(season) > 0 ? boards.LowestOf(season, Arena.ListedPlaces) : 0,
                        i = (group + 1) % NameGroups,
                        names,
                    }
                );
            }
        );
        routes.Get(Api.User.Other, _ => GateCall.Ok(new { r = ReleasedRoles, f = Array.Empty<object>() }));
    }

    /// <summary>
    /// The names of each group, made the first time that the group is asked for and kept while the store is open: a
    /// name takes a seeded generator of its own, which made the names the dearest part of the answer.
    /// </summary>
    private sealed class RivalNames
    {
        private readonly string[]?[] _groups = new string[NameGroups][];

        public string[] Of(int group) => _groups[group] ??= Make(group);

        private static string[] Make(int group)
        {
            var names = new string[NamesAGroup];
            for (var n = 0; n < NamesAGroup; n++)
                names[n] = BotNames.Of(((long)group << 20) + n + 7_919);
            return names;
        }
    }

    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var letter in text)
            hash = hash * 31 + letter;
        return hash;
    }
}
