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
        foreach (var (key, where) in check.TextKeys.Concat(KeysInCode(check.Root)))
        {
            if (!defined.ContainsKey(key))
                check.Report(where, $"there is no text '{key}' in content/Texts");
        }
        TranslationCheck.Run(check, defined, book.Translations);
    }

    private static IEnumerable<(string Key, SourceLine Where)> KeysInCode(string root) =>
        from path in Directory.EnumerateFiles(Path.Combine(root, "src", "Game"), "*.cs", SearchOption.AllDirectories)
        let code = File.ReadAllText(path)
        from call in LiteralLookUp().Matches(code)
        select (
            call.Groups[1].Value,
            new SourceLine(Path.GetRelativePath(root, path), code.AsSpan(0, call.Index).Count('\n') + 1)
        );

    [GeneratedRegex(@"\bcoins?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Coins();

    // A literal that is followed by '+' is only the start of a key.
    [GeneratedRegex("""(?:\bGetContent|(?<![\w.])Text)\(\s*"([^"\s]+)"\s*[,)]""")]
    private static partial Regex LiteralLookUp();
}
