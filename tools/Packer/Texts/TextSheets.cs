using FrameWork;
using Windage.Packer.Tables;

namespace Windage.Packer.Texts;

/// <summary>One text, by language. A language without a translation is left out.</summary>
public sealed record SourceText(string Key, Dictionary<string, string> ByLanguage, SourceLine Where)
{
    public string In(string language) =>
        ByLanguage.GetValueOrDefault(language) ?? ByLanguage.GetValueOrDefault(LanguageController.SourceLanguage, "");
}

/// <summary>One text of a translation file, as written there.</summary>
public sealed record TranslatedText(string Language, string Key, string Text, SourceLine Where);

/// <summary>The English texts, and every translation beside them as it was written.</summary>
public sealed record TextBook(List<SourceText> Texts, List<TranslatedText> Translations);

/// <summary>
/// Reads content/Texts: one CSV a feature, with a column of keys and one for each language; and the translations,
/// one folder a language named as the settings name it (Texts/Germany/lobby.csv), each file with the columns
/// key and that language.
/// </summary>
public static class TextSheets
{
    private const string Folder = "Texts/";

    public static List<SourceText> Read() => ReadBook().Texts;

    /// <summary>Every text, with the translations filled in where their key is known.</summary>
    public static TextBook ReadBook()
    {
        var texts = new List<SourceText>();
        var translations = new List<TranslatedText>();
        foreach (var file in Assets.Index.List("Texts", ".csv"))
        {
            if (LanguageOf(file) is { } language)
                translations.AddRange(ReadTranslation(file, language));
            else
                texts.AddRange(Read(file));
        }

        var byKey = new Dictionary<string, SourceText>();
        foreach (var text in texts)
            byKey.TryAdd(text.Key, text);
        foreach (var translation in translations)
        {
            if (translation.Text != "" && byKey.TryGetValue(translation.Key, out var text))
                text.ByLanguage.TryAdd(translation.Language, translation.Text);
        }
        return new(texts, translations);
    }

    /// <summary>The language whose folder holds the file, or null for the English texts.</summary>
    public static string? LanguageOf(AssetFile file)
    {
        var path = file.Path[Folder.Length..];
        var slash = path.IndexOf('/');
        if (slash < 0)
            return null;
        var folder = path[..slash];
        return LanguageController.Languages.FirstOrDefault(language =>
            language != LanguageController.SourceLanguage && language.Equals(folder, StringComparison.OrdinalIgnoreCase)
        );
    }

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
                .ToDictionary(cell => cell.First, cell => Unescape(cell.Second));
            yield return new SourceText(line.Cells[0], texts, line.Where);
        }
    }

    private static IEnumerable<TranslatedText> ReadTranslation(AssetFile file, string language)
    {
        var lines = CsvFile.Read(file);
        if (lines is not [{ Cells: ["key", var named] }, ..] || named != language)
            throw new ContentException(file.Where, $"the first line of a translation must be 'key,{language}'");
        foreach (var line in lines.Skip(1))
        {
            if (line.Cells.Length > 2)
                throw new ContentException(line.Where, "too many cells; quote a text that holds a comma");
            yield return new TranslatedText(
                language,
                line.Cells[0],
                line.Cells.Length > 1 ? Unescape(line.Cells[1]) : "",
                line.Where
            );
        }
    }

    private static string Unescape(string cell) => cell.Replace(@"\n", "\n");
}
