namespace Windage.Server.Standings;

/// <summary>One player's line on a board.</summary>
internal sealed record Standing(string Player, string Name, int Head, int Score, int Level);

/// <summary>A player's line as the board holds it, with when its score last changed and when it was last written.</summary>
internal sealed record HeldLine(Standing Line, long ScoredAt, long WrittenAt);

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

    // The first places as replies list them, written from the lines above for as long as those are kept.
    private readonly Dictionary<string, (List<Standing> From, int Count, WrittenJson Json)> _listed = [];

    private Leaderboards(Database db) => _db = db;

    public static Leaderboards Of(Database db) => db.Companion(database => new Leaderboards(database));

    public bool Exists(string board) => Counts(board).Total > 0;

    public int Count(string board) => Counts(board).Total;

    public Standing? Find(string board, string player) => Held(board, player)?.Line;

    /// <summary>The player's line, with when its score last changed and when it was last written; null for none.</summary>
    public HeldLine? Held(string board, string player) =>
        _db.Rows(
            row => new HeldLine(Read(row), row.GetInt64(5), row.GetInt64(6)),
            "SELECT player, name, head, score, level, at, updated FROM BoardLines WHERE board = @0 AND player = @1",
            board,
            player
        )
            is [var found]
            ? found
            : null;

    /// <summary>The place that a score would hold, from 1.</summary>
    public int PlaceOf(string board, int score) => Counts(board).Above(score) + 1;

    public int? PlaceOf(string board, string player) =>
        Find(board, player) is { } mine ? PlaceOf(board, mine.Score) : null;

    public List<Standing> Top(string board, int count)
    {
        var kept = Kept(board, count);
        return kept.GetRange(0, Math.Min(count, kept.Count));
    }

    /// <summary>
    /// The first <paramref name="count"/> places as a reply lists them, each line written as <paramref name="entry"/>
    /// writes it: the same for every board of a mode, so the JSON is written once for as long as the places stay.
    /// </summary>
    public WrittenJson Listed(string board, int count, Func<Standing, object> entry)
    {
        var kept = Kept(board, count);
        if (_listed.TryGetValue(board, out var listed) && listed.From == kept && listed.Count == count)
            return listed.Json;
        var json = Replies.WriteOnce(kept.GetRange(0, Math.Min(count, kept.Count)).ConvertAll(line => entry(line)));
        _listed[board] = (kept, count, json);
        return json;
    }

    /// <summary>The score that the last of the first <paramref name="size"/> places holds; 0 while fewer are listed.</summary>
    public int LowestOf(string board, int size) =>
        size > 0 && Kept(board, size) is var kept && kept.Count >= size ? kept[size - 1].Score : 0;

    // The first places as kept, at least as many as asked for; never handed out, since a later read replaces them.
    private List<Standing> Kept(string board, int count)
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
        return top.Lines;
    }

    /// <summary>Writes or replaces the line; a refused request takes it back from the counts too.</summary>
    public void Put(string board, Standing line, long at, bool isBot = false) =>
        Put(board, line, at, Held(board, line.Player), isBot);

    /// <summary>
    /// Writes or replaces the line, which the request has just read as <paramref name="held"/> (null where the board
    /// has none), so that it is not read again.
    /// </summary>
    public void Put(string board, Standing line, long at, HeldLine? held, bool isBot = false)
    {
        var counts = Counts(board);
        var score = Math.Clamp(line.Score, 0, MaxScore);
        var old = held?.Line.Score;
        _db.Run(
            "INSERT OR REPLACE INTO BoardLines VALUES (@0, @1, @2, @3, @4, @5, @6, @7, @8)",
            board,
            line.Player,
            line.Name,
            line.Head,
            score,
            line.Level,
            held is not null && old == score ? held.ScoredAt : at,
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
