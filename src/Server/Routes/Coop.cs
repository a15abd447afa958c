using System.Text.Json.Serialization;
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
        return GateCall.Reply(
            new CoopDay(
                MinCup(call, board),
                Boards(call).Count(board),
                ArenaSeason.Text(season.Start),
                ArenaSeason.Text(season.LastSecond),
                season.Id
            )
        );
    }

    /// <summary>
    /// The player joins the running season with no souls, since a season starts everyone afresh, and hears which season
    /// that is, by the server's clock, and its place in the season that it last stood in before it, by the server's own line there, whatever season the enter names
    /// (the named one counts only where the server has no line, its store lost). An enter that names no ended season
    /// hears of none.
    /// </summary>
    private object Enter(GateCall call)
    {
        var (season, board) = Running(call);
        var boards = Boards(call);
        if (boards.Find(board, call.PlayerId) is null)
            boards.Put(board, Line(call, 0), call.Now);
        var mine = boards.Find(board, call.PlayerId)!.Score;
        var now = new CoopEntered(
            MinCup(call, board),
            boards.Count(board),
            boards.PlaceOf(board, mine),
            season.Id,
            ArenaSeason.Text(season.Start),
            ArenaSeason.Text(season.LastSecond)
        );
        BoardPlace? pre = null;
        var named = int.TryParse(call.Optional("season"), out var id) && id >= 1 && id < season.Id ? id : 0;
        if (named > 0)
        {
            var (stood, _) = LastStood(call, season.Id);
            var ended = stood > 0 ? stood : named;
            SeasonLedger.Entered(call, SeasonLedger.Coop, season.Id, ended);
            var endedBoard = Numbered(ended).Board;
            pre = new(
                MinCup(call, endedBoard),
                boards.Count(endedBoard),
                boards.PlaceOf(endedBoard, call.PlayerId) ?? -1
            );
        }
        return GateCall.Reply(new SeasonEntry<CoopEntered>(now, pre));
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

    protected override CoopSeason Numbered(int id) => new(id);

    protected override int BotCount(ServerSettings settings) => settings.CoopBots;
}

/// <summary>The daily visit's answer: the running co-op season's board figures and when the season runs.</summary>
internal sealed record CoopDay(
    [property: JsonPropertyName("mincup")] int MinCup,
    [property: JsonPropertyName("total")] int Total,
    [property: JsonPropertyName("start")] string Start,
    [property: JsonPropertyName("end")] string End,
    [property: JsonPropertyName("index")] int Index
);

/// <summary>
/// The player's place in the season that an enter joined, with the season's number and span: the game stores that
/// season, which may be later than the one its last visit named, since the clock may pass an end between the two.
/// </summary>
internal sealed record CoopEntered(
    [property: JsonPropertyName("mincup")] int MinCup,
    [property: JsonPropertyName("total")] int Total,
    [property: JsonPropertyName("rank")] int Rank,
    [property: JsonPropertyName("index")] int Index,
    [property: JsonPropertyName("start")] string Start,
    [property: JsonPropertyName("end")] string End
);
