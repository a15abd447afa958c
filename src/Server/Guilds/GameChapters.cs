namespace Windage.Server.Guilds;

/// <summary>A chapter of the game: its id (which a card shows), its place in the campaign and its name's text key.</summary>
internal sealed record GameChapter(int Id, int Index, string Name);

/// <summary>The game's chapters, from its own table, built in: a guild is told only of chapters that exist.</summary>
internal static class GameChapters
{
    private static readonly GameChapter[] All = Load();

    /// <summary>The campaign's first chapter, which every player has open.</summary>
    public static GameChapter? First => All.Length == 0 ? null : All.MinBy(chapter => chapter.Index);

    public static GameChapter? ByIndex(int index) => Array.Find(All, chapter => chapter.Index == index);

    public static GameChapter? ById(int id) => Array.Find(All, chapter => chapter.Id == id);

    private static GameChapter[] Load()
    {
        var table = GameTable.Load("Windage.Server.chapters.csv");
        return
        [
            .. table
                .Rows.Where(row => table.Number(row, "ID") is not null && table.Number(row, "num") is not null)
                .Select(row => new GameChapter(
                    table.Number(row, "ID")!.Value,
                    table.Number(row, "num")!.Value,
                    table.Cell(row, "name")
                )),
        ];
    }
}
