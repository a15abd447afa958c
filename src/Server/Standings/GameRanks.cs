using Windage.Routes;

namespace Windage.Server.Standings;

/// <summary>The arena's ranks, from the game's own rank table, built in: a season's carry-over and a line's level are worked out by them.</summary>
internal static class GameRanks
{
    public static readonly IReadOnlyList<ArenaRank> All = Load();

    /// <summary>The highest rank's level that a line of <paramref name="cup"/> may show.</summary>
    public static int LevelAt(int cup) => SeasonCarry.LevelAt(All, cup);

    private static ArenaRank[] Load()
    {
        var table = GameTable.Load("Windage.Server.ranks.csv");
        List<ArenaRank> ranks = [];
        foreach (var row in table.Rows)
            if (table.Number(row, "rankLevel") is { } level && table.Number(row, "cup") is { } cup)
                ranks.Add(new ArenaRank(level, cup, table.Number(row, "nextCup") ?? 0));
        return [.. ranks];
    }
}
