namespace Windage.Server.Standings;

/// <summary>
/// How a mode fills a season's board with bots: the best scores about <see cref="Top"/>, the rest falling away by the
/// power <see cref="Spread"/> of their share of the field, each a little apart. Every bot is made from its season and
/// place alone, so that a board seated again holds the same names, portraits and scores.
/// </summary>
/// <param name="Prefix">What the bots' player ids begin with; saved on the board, so it never changes.</param>
/// <param name="SeedStep">Sets one season's bots apart from the next season's.</param>
/// <param name="Jitter">Scores differ from the curve by less than this.</param>
/// <param name="LevelOf">The level that a bot of this score shows.</param>
internal sealed record SeasonBots(
    string Prefix,
    long SeedStep,
    int Top,
    double Spread,
    int Jitter,
    Func<int, int> LevelOf
)
{
    public string Id(int season, int place) => $"{Prefix}:{season}:{place}";

    public IEnumerable<Standing> Of(int season, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var seed = season * SeedStep + i;
            var share = 1 - (double)i / count;
            var score = (int)(Top * Math.Pow(share, Spread)) + (int)(seed % Jitter);
            yield return new(
                Id(season, i),
                BotNames.Of(seed),
                (int)(seed % SeasonBoards.Portraits) + 1,
                score,
                LevelOf(score)
            );
        }
    }
}
