using nietras.SeparatedValues;

namespace Windage.Packer.Tables;

/// <summary>One record of a CSV file, and the line on which it starts.</summary>
public sealed record CsvLine(string[] Cells, SourceLine Where);

/// <summary>Reads hand-written CSV: cells are trimmed; blank lines and those starting with '#' are skipped.</summary>
public static class CsvFile
{
    private static readonly SepReaderOptions Options = new(new Sep(','))
    {
        HasHeader = false,
        DisableColCountCheck = true,
        Unescape = true,
        Trim = SepTrim.Outer,
    };

    public static List<CsvLine> Read(AssetFile file)
    {
        // Comments are emptied rather than removed, which keeps the line numbers.
        string text = string.Join('\n', file.ReadText().Split('\n').Select(line => line.StartsWith('#') ? "" : line));
        using var reader = Options.FromText(text);
        List<CsvLine> lines = [];
        int nextLine = 1;
        foreach (var row in reader)
        {
            var where = file.Where with { Line = nextLine };
            nextLine += 1 + row.Span.Count('\n');
            if (row.Span.IsWhiteSpace())
                continue;
            if (row.Span.Count('"') % 2 != 0)
                throw new ContentException(where, "a quote is not closed");
            var cells = new string[row.ColCount];
            for (int i = 0; i < cells.Length; i++)
                cells[i] = row[i].ToString();
            lines.Add(new CsvLine(cells, where));
        }
        return lines;
    }
}
