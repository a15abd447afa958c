using Windage.Routes;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>
/// The co-op mode's seasons and their leaderboards of souls. Bots with players' names fill each season's board the
/// first time that anyone asks; a player's line is written only by that player, in the running season, and by no
/// more souls than the battles since its last post could have won.
/// </summary>
internal sealed class Coop : IGateFeature
{
    /// <summary>The places that the leaderboard lists.</summary>
    public const int ListedPlaces = 100;

    /// <summary>More souls than one battle can give: the hardest tier's goal and victory, doubled, with every card.</summary>
    public const int MaxSoulsABattle = 40_000;

    /// <summary>Less than any defence lasts.</summary>
    private const int ShortestBattleSeconds = 60;

    private static readonly SeasonBots Bots = new("gvebot", 2_000_003, Top: 30_000, Spread: 3, Jitter: 11, _ => 1);

    public string Schema => Leaderboards.Schema;

    public void Map(RouteTable routes)
    {
        routes.Post(Api.Coop.Day, Day);
        routes.Post(Api.Coop.Season, Enter);
        routes.Post(Api.Coop.Finish, Finish);
        routes.Get(Api.Coop.CurrentBoard, Current);
    }

    private static object Day(GateCall call)
    {
        call.RequireOwn("playerId");
        var season = CoopSeason.At(call.Time);
        var board = Board(call, season);
        return GateCall.Ok(
            new
            {
                mincup = MinCup(call, board),
                total = Boards(call).Count(board),
                start = ArenaSeason.Text(season.Start),
                end = ArenaSeason.Text(season.LastSecond),
                index = season.Id,
            }
        );
    }

    /// <summary>
    /// The player joins the running season with no souls, since a season starts everyone afresh, and hears its place
    /// in the season that it names as its last.
    /// </summary>
    private static object Enter(GateCall call)
    {
        call.RequireOwn("playerId");
        var season = CoopSeason.At(call.Time);
        var board = Board(call, season);
        var boards = Boards(call);
        if (boards.Find(board, call.PlayerId) is null)
            boards.Put(board, Line(call, 0), call.Now);
        var mine = boards.Find(board, call.PlayerId)!.Score;
        var data = new Dictionary<string, object>
        {
            ["now"] = new
            {
                mincup = MinCup(call, board),
                total = boards.Count(board),
                rank = boards.PlaceOf(board, mine),
            },
        };
        if (int.TryParse(call.Optional("season"), out var id) && id >= 1 && id < season.Id)
        {
            var ended = new CoopSeason(id).Board;
            data["pre"] = new
            {
                mincup = MinCup(call, ended),
                total = boards.Count(ended),
                rank = boards.PlaceOf(ended, call.PlayerId) ?? -1,
            };
        }
        return GateCall.Ok(data);
    }

    private static object Finish(GateCall call)
    {
        call.RequireOwn("playerId");
        var season = CoopSeason.At(call.Time);
        return SeasonBoards.Post(
            call,
            season.Id,
            Board(call, season),
            ListedPlaces,
            MaxSoulsABattle,
            ShortestBattleSeconds,
            souls => Line(call, souls)
        );
    }

    private static object Current(GateCall call)
    {
        call.RequireOwn("playerId");
        return SeasonBoards.Current(
            call,
            Board(call, CoopSeason.At(call.Time)),
            ListedPlaces,
            line => new
            {
                name = line.Name,
                head = line.Head,
                cup = line.Score,
            }
        );
    }

    private static Standing Line(GateCall call, int souls) => SeasonBoards.Line(call, souls, 1);

    private static int MinCup(GateCall call, string board) => SeasonBoards.MinCup(call, board, ListedPlaces);

    private static Leaderboards Boards(GateCall call) => SeasonBoards.Of(call);

    private static string Board(GateCall call, CoopSeason season) =>
        SeasonBoards.Seated(call, season.Board, season.Id, Bots, call.Settings.CoopBots);
}
