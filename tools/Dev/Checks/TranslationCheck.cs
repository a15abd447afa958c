using System.Text.RegularExpressions;
using FrameWork;
using Windage.Packer.Texts;

namespace Windage.Dev.Checks;

/// <summary>
/// Each language's texts against the English ones. A placeholder that differs from English is a mistake, since the
/// game would fill in the wrong value or throw; a key given twice is one too. Keys still to be translated, and keys that
/// English no longer has, are counted in a note, so that translations can be added a file at a time. A counted word
/// that gives more or fewer forms than its language bends it into is a mistake too: a figure would pick the wrong one.
/// </summary>
public static partial class TranslationCheck
{
    public static void Run(
        CheckContext check,
        IReadOnlyDictionary<string, SourceText> english,
        IReadOnlyList<TranslatedText> translations
    )
    {
        foreach (var text in english.Values)
            CheckForms(
                check,
                text.Where,
                text.Key,
                LanguageController.SourceLanguage,
                text.In(LanguageController.SourceLanguage)
            );
        foreach (var text in translations)
            CheckForms(check, text.Where, text.Key, text.Language, text.Text);
        foreach (var language in LanguageController.Languages)
        {
            if (language == LanguageController.SourceLanguage)
                continue;
            var given = new Dictionary<string, TranslatedText>();
            var stale = new List<string>();
            foreach (var text in translations.Where(text => text.Language == language))
            {
                if (!given.TryAdd(text.Key, text))
                    check.Report(
                        text.Where,
                        $"the {language} text '{text.Key}' is already given by {given[text.Key].Where}"
                    );
                else if (!english.TryGetValue(text.Key, out var source))
                    stale.Add($"{text.Key} ({text.Where})");
                else if (
                    text.Text != ""
                    && Placeholders(text.Text) is var own
                    && own != Placeholders(source.In(LanguageController.SourceLanguage))
                )
                    check.Report(
                        text.Where,
                        $"the {language} text '{text.Key}' has the placeholders {Shown(own)}, where English has {Shown(Placeholders(source.In(LanguageController.SourceLanguage)))}"
                    );
            }
            // A text written as a column of the English file counts as translated too; an empty one never does.
            var missing = english
                .Values.Where(text => !text.ByLanguage.ContainsKey(language))
                .Where(text => text.In(LanguageController.SourceLanguage) != "")
                .Select(text =>
                    given.TryGetValue(text.Key, out var empty) ? $"{text.Key} (empty at {empty.Where})" : text.Key
                )
                .ToList();
            if (missing.Count > 0)
                check.Note($"{language}: {missing.Count} of {english.Count} texts missing or empty", missing);
            if (stale.Count > 0)
                check.Note($"{language}: {stale.Count} texts whose key English no longer has", stale);
        }
    }

    private static void CheckForms(CheckContext check, SourceLine where, string key, string language, string text)
    {
        var forms = Plurals.Forms(language);
        foreach (var given in Plurals.GivenForms(text))
            if (given != forms.Count)
                check.Report(
                    where,
                    $"the {language} text '{key}' counts a word in {given} forms, where {language} has {forms.Count} ({string.Join('|', forms)})"
                );
    }

    /// <summary>The numbers of the placeholders, each once, in order: "{1} of {0}" and "{0}/{1:N0}" both give "0,1".</summary>
    public static string Placeholders(string text) =>
        string.Join(
            ',',
            Placeholder()
                .Matches(text)
                .Select(match => int.Parse(match.Groups[1].Value, Util.Culture))
                .Distinct()
                .Order()
        );

    private static string Shown(string placeholders) =>
        placeholders == "" ? "none" : string.Join(' ', placeholders.Split(',').Select(number => $"{{{number}}}"));

    // Doubled braces are literal braces, not placeholders.
    [GeneratedRegex(@"(?<!\{)\{(\d+)(?:,-?\d+)?(?::[^}]*)?\}")]
    private static partial Regex Placeholder();
}
