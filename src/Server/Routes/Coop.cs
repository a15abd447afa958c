using Windage.Routes;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>
/// The co-op mode's seasons and their leaderboards of souls. Bots with players' names fill each season's board the
/// first time that anyone asks; a player's line is written only by that player, in the running season, and by no
/// more souls than the battles since its last post could have won.
/// </summary>
internal sealed class Coop() : SeasonFeature<CoopSeason>(MatchStarts.Coop, MaxSoulsABattle, Seating)
{
    /// <summary>More souls than one battle can give: the hardest tier's goal and victory, doubled, with every card.</summary>
    public const int MaxSoulsABattle = 40_000;

    private static readonly SeasonBots Seating = new("gvebot", 2_000_003, Top: 30_000, Spread: 3, Jitter: 11, _ => 1);

    public override void Map(RouteTable routes)
    {
        routes.Post(Api.Coop.Day, Day);
        routes.Post(Api.Coop.Season, Enter);
        routes.Post(Api.Coop.Finish, Finish);
        routes.Get(Api.Coop.CurrentBoard, Current);
    }

    private object Day(GateCall call)
    {
        var (season, board) = Running(call);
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
    private object Enter(GateCall call)
    {
        var (season, board) = Running(call);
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
            SeasonLedger.Entered(call, SeasonLedger.Coop, season.Id, id);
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

    protected override object Entry(Standing line) =>
        new
        {
            name = line.Name,
            head = line.Head,
            cup = line.Score,
        };

    protected override Standing Line(GateCall call, int souls) => SeasonBoards.Line(call, souls, 1);

    protected override CoopSeason At(DateTimeOffset time) => CoopSeason.At(time);

    protected override int BotCount(ServerSettings settings) => settings.CoopBots;
}
