using System.Text.Json.Serialization;
using Windage.Routes;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>
/// The arena's seasons and their leaderboards. Bots with players' names fill each season's board when it is first
/// asked for, so the player always has a field to climb; a player's line is written only by that player, and
/// only by as many cups as one match can give.
/// </summary>
internal sealed class Arena() : SeasonFeature<ArenaSeason>(MatchStarts.Arena, MaxCupsAMatch, Seating)
{
    /// <summary>More than any one match, with every bonus, can give.</summary>
    public const int MaxCupsAMatch = 200;

    /// <summary>The best bot starts a season with some 4,200 cups; the rest fall away steeply below it.</summary>
    private static readonly SeasonBots Seating = new(
        "bot",
        1_000_003,
        Top: 4200,
        Spread: 4,
        Jitter: 7,
        GameRanks.LevelAt
    );

    public override void Map(RouteTable routes)
    {
        routes.Get(Api.Arena.Season, call => GateCall.Reply(SeasonReply(ArenaSeason.At(call.Time))));
        routes.Post(Api.Arena.Season, Enter);
        routes.Post(
            Api.Arena.Day,
            call =>
            {
                var board = Running(call).Board;
                return GateCall.Ok(new { mincup = MinCup(call, board), total = Boards(call).Count(board) });
            }
        );
        routes.Post(Api.Arena.Finish, Finish);
        routes.Get(Api.Arena.CurrentBoard, Current);
        routes.Get(Api.Arena.PreviousBoard, Previous);
    }

    private static SeasonTimes SeasonReply(ArenaSeason season) =>
        new(
            season.Id,
            season.Id,
            ArenaSeason.Text(season.Start),
            ArenaSeason.Text(season.End),
            season.RewardMode,
            season.RewardMode
        );

    /// <summary>
    /// The player joins the running season with the cups that the rank table carries over from the season that the
    /// player last stood in before it, by the server's own line there (the one named where the server has none), and
    /// hears its place in both. Only a season's first enter writes the player's line: one said again, after the
    /// season's matches have moved it, leaves it as it is. An enter that names no ended season carries nothing.
    /// </summary>
    private object Enter(GateCall call)
    {
        var (season, board) = Running(call);
        var boards = Boards(call);
        var named = int.TryParse(call.Optional("season"), out var id) && id >= 1 && id < season.Id ? id : 0;
        var (stood, before) = named == 0 ? (0, null) : LastStood(call, season.Id);
        var ended =
            stood > 0 ? new ArenaSeason(stood)
            : named > 0 ? new ArenaSeason(named)
            : null;
        int cup;
        if (boards.Find(board, call.PlayerId) is { } already)
            cup = already.Score;
        else
        {
            var carried = before is null
                ? 0
                : SeasonCarry.Carry(GameRanks.All, GameRanks.LevelAt(before.Score), season.Id - stood).Cup;
            cup = Math.Clamp(call.Number("cup"), 0, carried);
            boards.Put(board, SeasonBoards.Line(call, cup, GameRanks.LevelAt(cup)), call.Now);
        }
        SeasonLedger.Entered(call, SeasonLedger.Arena, season.Id, ended?.Id ?? 0);

        var now = new SeasonStanding(
            MinCup(call, board),
            boards.Count(board),
            boards.PlaceOf(board, cup),
            season.Id,
            ArenaSeason.Text(season.Start),
            ArenaSeason.Text(season.End),
            season.RewardMode,
            season.RewardMode
        );
        BoardPlace? pre = null;
        if (ended is not null)
        {
            var endedBoard = Board(call, ended);
            pre = new(
                MinCup(call, endedBoard),
                boards.Count(endedBoard),
                before is null ? -1 : boards.PlaceOf(endedBoard, before.Score)
            );
        }
        return GateCall.Reply(new SeasonEntry<SeasonStanding>(now, pre));
    }

    private object Previous(GateCall call)
    {
        call.RequireOwn("playerId");
        var id = call.Number("season");
        if (id < 1 || id > ArenaSeason.At(call.Time).Id)
            throw Refusal.BadField("season");
        return GateCall.Ok(new { season = id, list = Boards(call).Listed(Board(call, new(id)), ListedPlaces, Entry) });
    }

    protected override object Entry(Standing line) =>
        new
        {
            name = line.Name,
            head = line.Head,
            cup = line.Score,
            level = line.Level,
        };

    // A result's line shows the rank that the game sends, but none above the one that its cups reach (a rank that takes
    // a series is still the lower one while its series is played).
    protected override Standing Line(GateCall call, int cup) =>
        SeasonBoards.Line(
            call,
            cup,
            int.TryParse(call.Optional("level"), out var rank) ? Math.Clamp(rank, 1, GameRanks.LevelAt(cup)) : 1
        );

    protected override ArenaSeason At(DateTimeOffset time) => ArenaSeason.At(time);

    protected override ArenaSeason Numbered(int id) => new(id);

    protected override int BotCount(ServerSettings settings) => settings.ArenaBots;
}

/// <summary>The running arena season: its number (as its name too), when it runs, and the reward tables it pays from.</summary>
internal sealed record SeasonTimes(
    [property: JsonPropertyName("name")] int Name,
    [property: JsonPropertyName("season")] int Season,
    [property: JsonPropertyName("startTime")] string StartTime,
    [property: JsonPropertyName("endTime")] string EndTime,
    [property: JsonPropertyName("rankRewardMode")] int RankRewardMode,
    [property: JsonPropertyName("progressRewardMode")] int ProgressRewardMode
);

/// <summary>The player's place on the running arena season's board, with the season.</summary>
internal sealed record SeasonStanding(
    [property: JsonPropertyName("mincup")] int MinCup,
    [property: JsonPropertyName("total")] int Total,
    [property: JsonPropertyName("rank")] int Rank,
    [property: JsonPropertyName("season")] int Season,
    [property: JsonPropertyName("startTime")] string StartTime,
    [property: JsonPropertyName("endTime")] string EndTime,
    [property: JsonPropertyName("rankRewardMode")] int RankRewardMode,
    [property: JsonPropertyName("progressRewardMode")] int ProgressRewardMode
);
