using System.Reflection;

namespace Windage.Server;

/// <summary>
/// A table of the game's own content, built into the server (see the project file): its rows, each read by the names
/// of its columns. Lines that begin with '#' are the table's notes.
/// </summary>
internal sealed class GameTable
{
    private readonly string[] _columns;

    private GameTable(string[] columns, List<string[]> rows) => (_columns, Rows) = (columns, rows);

    public List<string[]> Rows { get; }

    /// <summary>The cell of a row under a column; empty where the table lacks the column or the row the cell.</summary>
    public string Cell(string[] row, string column) =>
        Array.IndexOf(_columns, column) is var at and >= 0 && at < row.Length ? row[at] : "";

    /// <summary>The integer in a row's cell, or null where it holds none.</summary>
    public int? Number(string[] row, string column) => int.TryParse(Cell(row, column), out var value) ? value : null;

    public static GameTable Load(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name);
        if (stream is null)
            return new([], []);
        using var reader = new StreamReader(stream);
        var lines = reader
            .ReadToEnd()
            .Split('\n')
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(','))
            .ToList();
        return lines.Count == 0 ? new([], []) : new(lines[0], lines[1..]);
    }
}
