using System.Text.RegularExpressions;
using FrameWork;
using Windage.Packer.Texts;

namespace Windage.Dev.Checks;

/// <summary>
/// Every text key is defined once, and every key that content or code names is defined. Money is gold wherever the
/// player reads of it: a text that speaks of coins reads as a second currency. A text that counts a word by its figure,
/// in any language, is never looked up without one: it would show its placeholder as written.
/// </summary>
public sealed partial class TextCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        var book = TextSheets.ReadBook();
        var defined = new Dictionary<string, SourceText>();
        foreach (var text in book.Texts)
        {
            if (text.Key == "" || text.Key.Any(char.IsWhiteSpace))
                check.Report(text.Where, "a key must not be empty or hold blanks");
            else if (!defined.TryAdd(text.Key, text))
                check.Report(text.Where, $"the text '{text.Key}' is already given by {defined[text.Key].Where}");
            if (Coins().IsMatch(text.In(LanguageController.SourceLanguage)))
                check.Report(text.Where, $"the text '{text.Key}' calls money coins, where every other says gold");
        }
        foreach (var (key, where) in check.TextKeys)
        {
            if (!defined.ContainsKey(key))
                check.Report(where, $"there is no text '{key}' in content/Texts");
        }
        foreach (var (key, where, use) in KeysInCode(check.Code))
        {
            if (!defined.ContainsKey(key))
                check.Report(
                    where,
                    $"there is no text '{key}' in content/Texts" + (use == where ? "" : $", which {use} looks up")
                );
        }
        foreach (var (key, where, use) in UncountedInCode(check.Code))
        {
            if (defined.TryGetValue(key, out var text) && Counted(text) is { } language)
                check.Report(
                    where,
                    $"the text '{key}' counts a word by its figure in {language}, but {use} looks it up with no figure"
                );
        }
        TranslationCheck.Run(check, defined, book.Translations);
    }

    /// <summary>
    /// The keys that the code hands to the texts' look-up with no figure to fill them, itself or through a method of
    /// its own. The look-up with figures reads the bare text from within, which is not a look-up without them.
    /// </summary>
    public static IEnumerable<CodeName> UncountedInCode(CodeNames code) =>
        code.Reaching(
            new Call(
                nameof(LanguageController),
                nameof(LanguageController.GetContent),
                0,
                IsStatic: false,
                FromWithin: false,
                Most: 1
            )
        );

    // The first language whose text picks a word's form by a figure, or null.
    private static string? Counted(SourceText text)
    {
        foreach (var (language, words) in text.ByLanguage)
            if (Plurals.GivenForms(words).Any())
                return language;
        return null;
    }

    /// <summary>The keys that the code hands to the texts' look-up, itself or through a method of its own.</summary>
    public static IEnumerable<CodeName> KeysInCode(CodeNames code) =>
        code.Reaching(new Call(null, nameof(LanguageController.GetContent), 0))
            .Where(name => name.Name != "" && !name.Name.Any(char.IsWhiteSpace) && !name.Name.Contains('{'));

    [GeneratedRegex(@"\bcoins?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Coins();
}
