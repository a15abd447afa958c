namespace Windage.Server.Standings;

/// <summary>One player's line on a board.</summary>
internal sealed record Standing(string Player, string Name, int Head, int Score, int Level);

/// <summary>
/// Named boards of scores: an arena season, a week's or a day's list. The first places come from the table's
/// index and a player's own place from <see cref="ScoreCounts"/>, so neither reads the whole board. Equal scores
/// share a place; among them the earlier score is listed first.
/// </summary>
internal sealed class Leaderboards
{
    public const int MaxScore = 65_535;

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS BoardLines (
            board TEXT NOT NULL, player TEXT NOT NULL, name TEXT NOT NULL, head INTEGER NOT NULL,
            score INTEGER NOT NULL, level INTEGER NOT NULL, at INTEGER NOT NULL, bot INTEGER NOT NULL,
            updated INTEGER NOT NULL,
            PRIMARY KEY (board, player)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS BoardLinesByScore ON BoardLines (board, score DESC, at);
        """;

    private readonly Database _db;
    private readonly Dictionary<string, ScoreCounts> _counts = [];

    // The first places of each board as last read, and how many were asked for. Nearly every post lands below them, so
    // a board is read from the table again only when a line at or above its last listed score changes.
    private readonly Dictionary<string, (List<Standing> Lines, int Asked)> _tops = [];

    private Leaderboards(Database db) => _db = db;

    public static Leaderboards Of(Database db) => db.Companion(database => new Leaderboards(database));

    public bool Exists(string board) => Counts(board).Total > 0;

    public int Count(string board) => Counts(board).Total;

    public Standing? Find(string board, string player) =>
        _db.Rows(
            Read,
            "SELECT player, name, head, score, level FROM BoardLines WHERE board = @0 AND player = @1",
            board,
            player
        )
            is [var found]
            ? found
            : null;

    /// <summary>When the line was last written, in Unix seconds.</summary>
    public long? WrittenAt(string board, string player) =>
        _db.Rows(
            row => row.GetInt64(0),
            "SELECT updated FROM BoardLines WHERE board = @0 AND player = @1",
            board,
            player
        )
            is [var at]
            ? at
            : null;

    /// <summary>When the line's score last changed, or the line was first written, in Unix seconds.</summary>
    public long? ScoredAt(string board, string player) =>
        _db.Rows(row => row.GetInt64(0), "SELECT at FROM BoardLines WHERE board = @0 AND player = @1", board, player)
            is [var at]
            ? at
            : null;

    /// <summary>The place that a score would hold, from 1.</summary>
    public int PlaceOf(string board, int score) => Counts(board).Above(score) + 1;

    public int? PlaceOf(string board, string player) =>
        Find(board, player) is { } mine ? PlaceOf(board, mine.Score) : null;

    public List<Standing> Top(string board, int count)
    {
        if (!_tops.TryGetValue(board, out var top) || top.Asked < count)
            _tops[board] = top = (
                _db.Rows(
                    Read,
                    "SELECT player, name, head, score, level FROM BoardLines WHERE board = @0 ORDER BY score DESC, at LIMIT @1",
                    board,
                    count
                ),
                count
            );
        return top.Lines.GetRange(0, Math.Min(count, top.Lines.Count));
    }

    /// <summary>The score that the last of the first <paramref name="size"/> places holds; 0 while fewer are listed.</summary>
    public int LowestOf(string board, int size) =>
        Top(board, size) is { Count: > 0 } top && top.Count == size ? top[^1].Score : 0;

    /// <summary>Writes or replaces the line; a refused request takes it back from the counts too.</summary>
    public void Put(string board, Standing line, long at, bool isBot = false)
    {
        var counts = Counts(board);
        var score = Math.Clamp(line.Score, 0, MaxScore);
        var old = Find(board, line.Player)?.Score;
        _db.Run(
            "INSERT OR REPLACE INTO BoardLines VALUES (@0, @1, @2, @3, @4, @5, @6, @7, @8)",
            board,
            line.Player,
            line.Name,
            line.Head,
            score,
            line.Level,
            old == score
                ? _db.Value<long>("SELECT at FROM BoardLines WHERE board = @0 AND player = @1", board, line.Player)
                : at,
            isBot,
            at
        );
        Move(counts, old, score);
        _db.OnRollback(() => Move(counts, score, old));
        if (old >= LowestListed(board) || score >= LowestListed(board))
            Forget(board);
    }

    /// <summary>Fills a new board at once with lines that nobody holds yet.</summary>
    public void Fill(string board, IEnumerable<Standing> lines, long at)
    {
        var counts = Counts(board);
        List<int> added = [];
        foreach (var line in lines)
        {
            var score = Math.Clamp(line.Score, 0, MaxScore);
            if (
                _db.Run(
                    "INSERT OR IGNORE INTO BoardLines VALUES (@0, @1, @2, @3, @4, @5, @6, 1, @6)",
                    board,
                    line.Player,
                    line.Name,
                    line.Head,
                    score,
                    line.Level,
                    at
                ) > 0
            )
                added.Add(score);
        }
        foreach (var score in added)
            counts.Add(score, 1);
        if (added.Count > 0)
            Forget(board);
        _db.OnRollback(() =>
        {
            foreach (var score in added)
                counts.Add(score, -1);
        });
    }

    // The lowest score among the first places kept; any score counts while the board has fewer lines than were asked.
    private int LowestListed(string board) =>
        _tops.TryGetValue(board, out var top) && top.Lines.Count == top.Asked ? top.Lines[^1].Score : int.MinValue;

    // Read again at the next look, and again after a refused request has taken back what it wrote.
    private void Forget(string board)
    {
        _tops.Remove(board);
        _db.OnRollback(() => _tops.Remove(board));
    }

    private static void Move(ScoreCounts counts, int? from, int? to)
    {
        if (from is { } before)
            counts.Add(before, -1);
        if (to is { } after)
            counts.Add(after, 1);
    }

    // Read before the request writes to the board, so that what it writes is counted once, after it is kept.
    private ScoreCounts Counts(string board)
    {
        if (_counts.TryGetValue(board, out var counts))
            return counts;
        counts = new();
        foreach (
            var (score, count) in _db.Rows(
                row => (row.GetInt32(0), row.GetInt32(1)),
                "SELECT score, COUNT(*) FROM BoardLines WHERE board = @0 GROUP BY score",
                board
            )
        )
            counts.Add(score, count);
        _counts[board] = counts;
        return counts;
    }

    private static Standing Read(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4));
}
