using System.Text.Json.Serialization;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>A season that has a leaderboard of its own.</summary>
internal interface IBoardSeason
{
    int Id { get; }

    string Board { get; }

    DateTimeOffset Start { get; }
}

/// <summary>
/// What the arena's and co-op's seasons share: a board for each season, seated with bots the first time that anyone
/// asks, the posting of a result by the player alone, and the running season's first places.
/// </summary>
/// <param name="mode">The games whose starts a post may carry (<see cref="MatchStarts"/>).</param>
/// <param name="mostAGame">More than any one game of the mode can give, with every bonus.</param>
/// <param name="bots">Who sits on a season's board before any player joins it.</param>
internal abstract class SeasonFeature<TSeason>(string mode, int mostAGame, SeasonBots bots) : IGateFeature
    where TSeason : IBoardSeason
{
    /// <summary>The places that the leaderboard lists.</summary>
    public const int ListedPlaces = 100;

    public string Schema => Leaderboards.Schema;

    public abstract void Map(RouteTable routes);

    protected abstract TSeason At(DateTimeOffset time);

    /// <summary>The season of a number.</summary>
    protected abstract TSeason Numbered(int id);

    /// <summary>How many bots sit on each season's board before any player joins it.</summary>
    protected abstract int BotCount(ServerSettings settings);

    /// <summary>The player's line for a score, as the call describes the player.</summary>
    protected abstract Standing Line(GateCall call, int score);

    /// <summary>A line as the game's board lists it.</summary>
    protected abstract object Entry(Standing line);

    /// <summary>
    /// The running season and its board, seated if no one has asked for it yet, for a call that the player makes for
    /// itself alone.
    /// </summary>
    protected (TSeason Season, string Board) Running(GateCall call)
    {
        call.RequireOwn("playerId");
        var season = At(call.Time);
        return (season, Board(call, season));
    }

    protected object Finish(GateCall call)
    {
        var (season, board) = Running(call);
        return SeasonBoards.Post(
            call,
            season.Id,
            season.Start,
            board,
            ListedPlaces,
            mode,
            mostAGame,
            score => Line(call, score)
        );
    }

    protected object Current(GateCall call) => SeasonBoards.Current(call, Running(call).Board, ListedPlaces, Entry);

    protected string Board(GateCall call, TSeason season) =>
        SeasonBoards.Seated(call, season.Board, season.Id, bots, BotCount(call.Settings));

    /// <summary>
    /// The latest season before <paramref name="running"/> that holds a line of the player's, and that line: the
    /// season that a new season's enter is taken from, whatever season the game names. None for a player that the
    /// server has never seen in the mode (or whose lines a lost store took).
    /// </summary>
    protected (int Season, Standing? Line) LastStood(GateCall call, int running)
    {
        var boards = Boards(call);
        for (var id = running - 1; id >= 1; id--)
            if (boards.Find(Numbered(id).Board, call.PlayerId) is { } line)
                return (id, line);
        return (0, null);
    }

    protected static int MinCup(GateCall call, string board) => SeasonBoards.MinCup(call, board, ListedPlaces);

    protected static Leaderboards Boards(GateCall call) => SeasonBoards.Of(call);
}

/// <summary>
/// The player's entry into a running season: its place there, and in the ended season that it named as its last, if it
/// named one.
/// </summary>
internal sealed record SeasonEntry<TNow>(
    [property: JsonPropertyName("now")] TNow Now,
    [property: JsonPropertyName("pre"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] BoardPlace? Pre
);

/// <summary>A player's place on a board: the lowest score listed, how many it holds, and the place (-1 for none).</summary>
internal sealed record BoardPlace(
    [property: JsonPropertyName("mincup")] int MinCup,
    [property: JsonPropertyName("total")] int Total,
    [property: JsonPropertyName("rank")] int Rank
);
