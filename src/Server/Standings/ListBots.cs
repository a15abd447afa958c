namespace Windage.Server.Standings;

/// <summary>
/// The bots of a rank list: seated when the list is first asked for, each aiming at a final score that it climbs
/// towards as the period runs, so that the player always has a field that moves.
/// </summary>
internal static class ListBots
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS ListBotMoves (board TEXT PRIMARY KEY, at INTEGER NOT NULL) WITHOUT ROWID;
        """;

    public const int PerList = 40;

    /// <summary>Bots move at most this often, in seconds.</summary>
    private const long MoveEvery = 60;

    private const int Portraits = 17;
    private const int Levels = 7;

    public static void Seat(Database db, Leaderboards boards, ListPeriod period, int topScore, long now)
    {
        var moved = db.Value<long>("SELECT at FROM ListBotMoves WHERE board = @0", period.Board);
        if (moved != 0 && now - moved < MoveEvery)
            return;
        var share = Math.Clamp((double)(now - period.Start) / period.Length, 0, 1);
        for (var i = 0; i < PerList; i++)
        {
            var seed = period.Start * 31 + (long)period.Kind * 1_000_003 + i;
            var final = (int)(topScore * Math.Pow(1 - (double)i / PerList, 2)) + (int)(seed % 11);
            // Bots do their share from the start; the better ones get ahead sooner.
            var score = (int)(final * Math.Min(1, 0.1 + share * 0.9));
            var line = new Standing(
                $"bot:{period.Team}:{i}",
                BotNames.Of(seed),
                (int)(seed % Portraits) + 1,
                score,
                1 + (int)(seed % Levels)
            );
            if (boards.Find(period.Board, line.Player)?.Score != score)
                boards.Put(period.Board, line, period.Start + i, isBot: true);
        }
        db.Run("INSERT OR REPLACE INTO ListBotMoves VALUES (@0, @1)", period.Board, now);
    }
}
