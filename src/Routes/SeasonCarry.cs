namespace Windage.Routes;

/// <summary>An arena rank as the rank table gives it: its level, the cups at which it begins, and the cups that it carries into the next season.</summary>
public readonly record struct ArenaRank(int Level, int Cup, int NextCup);

/// <summary>
/// The arena's carry-over from one season to the next, by the rank table. The game starts a new season with it, and
/// the server holds a season's enter to it, from its own line of the season that ended.
/// </summary>
public static class SeasonCarry
{
    /// <summary>
    /// The cups and level that a player of rank <paramref name="level"/> starts a season with once
    /// <paramref name="seasons"/> have passed: each passing takes the rank's carried cups, and then the rank that
    /// begins at them. With none passed nothing is carried.
    /// </summary>
    public static (int Cup, int Level) Carry(IReadOnlyList<ArenaRank> ranks, int level, int seasons)
    {
        var cup = 0;
        for (var i = 0; i < seasons; i++)
        {
            cup = Find(ranks, level, byLevel: true)?.NextCup ?? 0;
            level = Find(ranks, cup, byLevel: false)?.Level ?? level;
        }
        return (seasons < 1 ? 0 : cup, level);
    }

    /// <summary>
    /// The level of the highest rank that <paramref name="cup"/> reaches, the lowest rank's below them all. A rank that
    /// takes a series is reached by its cups before the series is won, so this is the most that a player of these cups
    /// can hold.
    /// </summary>
    public static int LevelAt(IReadOnlyList<ArenaRank> ranks, int cup)
    {
        ArenaRank? reached = null;
        ArenaRank? lowest = null;
        foreach (var rank in ranks)
        {
            if (lowest is not { } low || rank.Cup < low.Cup)
                lowest = rank;
            if (rank.Cup <= cup && (reached is not { } best || rank.Cup > best.Cup))
                reached = rank;
        }
        return (reached ?? lowest)?.Level ?? 1;
    }

    // The first rank of the table with the level, or that begins at the cups.
    private static ArenaRank? Find(IReadOnlyList<ArenaRank> ranks, int value, bool byLevel)
    {
        foreach (var rank in ranks)
            if ((byLevel ? rank.Level : rank.Cup) == value)
                return rank;
        return null;
    }
}
