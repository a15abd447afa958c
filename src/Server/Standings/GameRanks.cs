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
        return
        [
            .. table
                .Rows.Where(row => table.Number(row, "rankLevel") is not null && table.Number(row, "cup") is not null)
                .Select(row => new ArenaRank(
                    table.Number(row, "rankLevel")!.Value,
                    table.Number(row, "cup")!.Value,
                    table.Number(row, "nextCup") ?? 0
                )),
        ];
    }
}
