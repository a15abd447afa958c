using System.Reflection;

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
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Windage.Server.chapters.csv");
        if (stream is null)
            return [];
        using var reader = new StreamReader(stream);
        var lines = reader
            .ReadToEnd()
            .Split('\n')
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(','))
            .ToList();
        if (lines.Count == 0)
            return [];
        var (id, name, index) = (
            Array.IndexOf(lines[0], "ID"),
            Array.IndexOf(lines[0], "name"),
            Array.IndexOf(lines[0], "num")
        );
        return
        [
            .. lines
                .Skip(1)
                .Where(cells => int.TryParse(cells[id], out _) && int.TryParse(cells[index], out _))
                .Select(cells => new GameChapter(int.Parse(cells[id]), int.Parse(cells[index]), cells[name])),
        ];
    }
}
