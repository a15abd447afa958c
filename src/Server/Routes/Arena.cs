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

    private const int BotLevels = 7;

    /// <summary>The best bot starts a season with some 4,200 cups; the rest fall away steeply below it.</summary>
    private static readonly SeasonBots Seating = new("bot", 1_000_003, Top: 4200, Spread: 4, Jitter: 7, LevelOf);

    public override void Map(RouteTable routes)
    {
        routes.Get(Api.Arena.Season, call => GateCall.Ok(SeasonReply(ArenaSeason.At(call.Time))));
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

    private static object SeasonReply(ArenaSeason season) =>
        new
        {
            name = season.Id,
            season = season.Id,
            startTime = ArenaSeason.Text(season.Start),
            endTime = ArenaSeason.Text(season.End),
            rankRewardMode = season.RewardMode,
            progressRewardMode = season.RewardMode,
        };

    /// <summary>
    /// The player joins the running season with the cups carried over from the one named, which can be no more than
    /// the player ended it with, and hears its place in both.
    /// </summary>
    private object Enter(GateCall call)
    {
        var (season, board) = Running(call);
        var boards = Boards(call);
        var ended =
            int.TryParse(call.Optional("season"), out var id) && id >= 1 && id < season.Id ? new ArenaSeason(id) : null;
        var before = ended is null ? null : boards.Find(Board(call, ended), call.PlayerId);
        var cup = Math.Clamp(call.Number("cup"), 0, before?.Score ?? 0);
        if (boards.Find(board, call.PlayerId) is not { } already || ended is not null)
            boards.Put(board, Line(call, cup), call.Now);
        else
            cup = already.Score;
        SeasonLedger.Entered(call, SeasonLedger.Arena, season.Id, ended?.Id ?? 0);

        var data = new Dictionary<string, object>
        {
            ["now"] = new
            {
                mincup = MinCup(call, board),
                total = boards.Count(board),
                rank = boards.PlaceOf(board, cup),
                season = season.Id,
                startTime = ArenaSeason.Text(season.Start),
                endTime = ArenaSeason.Text(season.End),
                rankRewardMode = season.RewardMode,
                progressRewardMode = season.RewardMode,
            },
        };
        if (ended is not null)
        {
            var endedBoard = Board(call, ended);
            data["pre"] = new
            {
                mincup = MinCup(call, endedBoard),
                total = boards.Count(endedBoard),
                rank = before is null ? -1 : boards.PlaceOf(endedBoard, before.Score),
            };
        }
        return GateCall.Ok(data);
    }

    private object Previous(GateCall call)
    {
        call.RequireOwn("playerId");
        var id = call.Number("season");
        if (id < 1 || id > ArenaSeason.At(call.Time).Id)
            throw Refusal.BadField("season");
        return GateCall.Ok(
            new { season = id, list = Boards(call).Top(Board(call, new(id)), ListedPlaces).ConvertAll(Entry) }
        );
    }

    protected override object Entry(Standing line) =>
        new
        {
            name = line.Name,
            head = line.Head,
            cup = line.Score,
            level = line.Level,
        };

    protected override Standing Line(GateCall call, int cup) =>
        SeasonBoards.Line(
            call,
            cup,
            int.TryParse(call.Optional("level"), out var rank) ? Math.Clamp(rank, 1, BotLevels) : 1
        );

    protected override ArenaSeason At(DateTimeOffset time) => ArenaSeason.At(time);

    protected override int BotCount(ServerSettings settings) => settings.ArenaBots;

    // The game's rank thresholds; a bot shows the rank that its cups would reach.
    private static int LevelOf(int cup) =>
        cup switch
        {
            >= 5000 => 7,
            >= 3500 => 6,
            >= 2400 => 5,
            >= 1400 => 4,
            >= 1000 => 3,
            >= 600 => 2,
            _ => 1,
        };
}
