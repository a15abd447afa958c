using FrameWork;
using Windage.Packer.Tables;

namespace Windage.Packer.Texts;

/// <summary>One text, by language. A language without a translation is left out.</summary>
public sealed record SourceText(string Key, Dictionary<string, string> ByLanguage, SourceLine Where)
{
    public string In(string language) =>
        ByLanguage.GetValueOrDefault(language) ?? ByLanguage.GetValueOrDefault(LanguageController.SourceLanguage, "");
}

/// <summary>Reads content/Texts: one CSV a feature, with a column of keys and one for each language.</summary>
public static class TextSheets
{
    public static List<SourceText> Read() => [.. Assets.Index.List("Texts", ".csv").SelectMany(Read)];

    private static IEnumerable<SourceText> Read(AssetFile file)
    {
        var lines = CsvFile.Read(file);
        if (lines is not [{ Cells: ["key", LanguageController.SourceLanguage, ..] } header, ..])
            throw new ContentException(
                file.Where,
                $"the first line must begin 'key,{LanguageController.SourceLanguage}'"
            );
        var languages = header.Cells[1..];
        if (languages.Except(LanguageController.Languages).FirstOrDefault() is { } unknown)
            throw new ContentException(header.Where, $"'{unknown}' is not a language");

        foreach (var line in lines.Skip(1))
        {
            if (line.Cells.Length > header.Cells.Length)
                throw new ContentException(line.Where, "too many cells; quote a text that holds a comma");
            var texts = languages
                .Zip(line.Cells[1..])
                .Where(cell => cell.Second != "")
                .ToDictionary(cell => cell.First, cell => cell.Second.Replace(@"\n", "\n"));
            yield return new SourceText(line.Cells[0], texts, line.Where);
        }
    }
}
