using Windage.Server.Routes;

namespace Windage.Server.Standings;

/// <summary>
/// What the arena's and co-op's season boards have in common: the player's own line, seating a season's bots the
/// first time anyone asks, and a post that no more matches than the time since the last one holds could have won.
/// </summary>
internal static class SeasonBoards
{
    /// <summary>The portraits that a player or a bot can wear on a board.</summary>
    public const int Portraits = 17;

    public static Leaderboards Of(GateCall call) => Leaderboards.Of(call.Db);

    /// <summary>The lowest score still listed, or 0 while the board has room.</summary>
    public static int MinCup(GateCall call, string board, int listed) => Of(call).LowestOf(board, listed);

    /// <summary>The season's board, with <paramref name="count"/> of its bots seated the first time that anyone asks.</summary>
    public static string Seated(GateCall call, string board, int season, SeasonBots bots, int count)
    {
        var boards = Of(call);
        if (!boards.Exists(board) && boards.Find(board, bots.Id(season, 0)) is null)
            boards.Fill(board, bots.Of(season, count), call.Now);
        return board;
    }

    /// <summary>
    /// The caller's line: the name it sends if that is a fair name, else the one it signed up with; a portrait within
    /// the set, else the first.
    /// </summary>
    public static Standing Line(GateCall call, int score, int level)
    {
        var name = PlayerCards.ShownName(call);
        var head =
            int.TryParse(call.Optional("head"), out var portrait) && portrait is >= 1 and <= Portraits ? portrait : 1;
        return new(call.PlayerId, name, head, score, level);
    }

    /// <summary>
    /// Writes the caller's new score in the running season, refusing a post for any other season, and a score that is
    /// out of range or grew by more than <paramref name="mostAGame"/> for each game of <paramref name="mode"/> begun
    /// since the player's last post or entry, or one where none was, and for each shortest game that the time since
    /// holds (<see cref="MatchPace"/>). A player with no line yet counts from the later of the account's opening and
    /// the season's start.
    /// </summary>
    public static object Post(
        GateCall call,
        int runningSeason,
        DateTimeOffset seasonStart,
        string board,
        int listed,
        string mode,
        int mostAGame,
        Func<int, Standing> line
    )
    {
        if (call.Number("season") != runningSeason)
            throw new Refusal(Refusal.Conflict, "That season is over.");
        var boards = Of(call);
        var cup = call.Number("cup");
        var held = boards.Held(board, call.PlayerId);
        var before = held?.Line.Score ?? 0;
        var from = MatchPace.Since(call, held?.WrittenAt, seasonStart.ToUnixTimeSeconds());
        if (cup < 0 || cup > Leaderboards.MaxScore || !MatchPace.Allows(call, mode, mostAGame, from, cup - before))
            throw Refusal.BadField("cup");
        boards.Put(board, line(cup), call.Now, held);
        var place = boards.PlaceOf(board, cup);
        return GateCall.Ok(
            new
            {
                mincup = MinCup(call, board, listed),
                total = boards.Count(board),
                enter = place <= listed,
                rank = place,
            }
        );
    }

    /// <summary>The board's listed top, with the caller's place (-1 when it has none).</summary>
    public static object Current(GateCall call, string board, int listed, Func<Standing, object> entry)
    {
        var boards = Of(call);
        return GateCall.Ok(
            new
            {
                total = boards.Count(board),
                mincup = boards.LowestOf(board, listed),
                rank = boards.PlaceOf(board, call.PlayerId) ?? -1,
                list = boards.Listed(board, listed, entry),
            }
        );
    }
}
