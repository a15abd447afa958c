using System.Text.RegularExpressions;
using FrameWork;
using Windage.Packer.Texts;

namespace Windage.Dev.Checks;

/// <summary>
/// Every text key is defined once, and every key that content or code names is defined. Money is gold wherever the
/// player reads of it: a text that speaks of coins reads as a second currency.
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
        TranslationCheck.Run(check, defined, book.Translations);
    }

    /// <summary>The keys that the code hands to the texts' look-up, itself or through a method of its own.</summary>
    public static IEnumerable<CodeName> KeysInCode(CodeNames code) =>
        code.Reaching(new Call(null, nameof(LanguageController.GetContent), 0))
            .Where(name => name.Name != "" && !name.Name.Any(char.IsWhiteSpace) && !name.Name.Contains('{'));

    [GeneratedRegex(@"\bcoins?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Coins();
}
