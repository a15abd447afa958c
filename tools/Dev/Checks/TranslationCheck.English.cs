using FrameWork;
using Windage.Packer.Texts;

namespace Windage.Dev.Checks;

// A word of English left as a language's text: a name, or a word that the languages written in Latin letters share,
// may stay as English writes it ("Arena"), an ordinary word that most of them put in their own words may not ("Go"). A
// word is ordinary when English's own texts write it in small letters too, as a word of a sentence ("go" in "Go to the
// shop"), which a name never is; and it is English's, not the language's too, when none of the language's own sentences
// uses it ("place" stands in French sentences, "go" in none).
public static partial class TranslationCheck
{
    /// <summary>The words that English's texts write in small letters somewhere.</summary>
    public static IReadOnlySet<string> OrdinaryWords(IEnumerable<SourceText> english)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var text in english)
        foreach (var word in WordsOf(text.In(LanguageController.SourceLanguage)))
            if (word.All(char.IsLower))
                words.Add(word);
        return words;
    }

    private static readonly string[] LatinLetters =
    [
        "Germany",
        "French",
        "Spanish",
        "Italian",
        "Portuguese",
        "Indonesia",
        "Turkish",
    ];

    /// <summary>
    /// The keys of one English word, by language, that the languages written in Latin letters mostly put in their own
    /// words: more than half of those that give the key write something else.
    /// </summary>
    public static IReadOnlySet<string> MostlyTranslated(
        IReadOnlyDictionary<string, SourceText> english,
        IReadOnlyList<TranslatedText> translations
    ) =>
        translations
            .Where(text => LatinLetters.Contains(text.Language) && text.Text != "")
            .GroupBy(text => text.Key)
            .Where(key =>
                key.Count(text => !text.Text.Equals(EnglishOf(english, key.Key), StringComparison.OrdinalIgnoreCase))
                    * 2
                > key.Count()
            )
            .Select(key => key.Key)
            .ToHashSet();

    private static string EnglishOf(IReadOnlyDictionary<string, SourceText> english, string key) =>
        english.TryGetValue(key, out var text) ? text.In(LanguageController.SourceLanguage) : "";

    /// <summary>The words, in small letters, of each language's sentences that are its own and not English's.</summary>
    public static IReadOnlyDictionary<string, HashSet<string>> OwnWords(
        IReadOnlyDictionary<string, SourceText> english,
        IReadOnlyList<TranslatedText> translations
    ) =>
        translations
            .Where(text => text.Text != EnglishOf(english, text.Key) && WordsOf(text.Text).Skip(1).Any())
            .GroupBy(text => text.Language)
            .ToDictionary(
                language => language.Key,
                language =>
                    language.SelectMany(text => WordsOf(text.Text)).Select(word => word.ToLowerInvariant()).ToHashSet()
            );

    // The words that a language shares with English as its own, which its sentences happen not to use, and the names
    // that English also writes in small letters.
    private static readonly IReadOnlyDictionary<string, string[]> SharedWords = new Dictionary<string, string[]>
    {
        ["Germany"] = ["Start", "Dossier"],
        ["Turkish"] = ["Downtown"],
        ["Indonesia"] = ["Downtown"],
    };

    private static void CheckLeftInEnglish(
        CheckContext check,
        TranslatedText text,
        string english,
        IReadOnlySet<string> ordinary,
        IReadOnlySet<string> translated,
        IReadOnlyDictionary<string, HashSet<string>> own
    )
    {
        if (text.Text != english || WordsOf(english).ToList() is not [var word] || word.Length < 2)
            return;
        var small = word.ToLowerInvariant();
        if (
            translated.Contains(text.Key)
            && ordinary.Contains(small)
            && own.GetValueOrDefault(text.Language)?.Contains(small) != true
            && SharedWords.GetValueOrDefault(text.Language)?.Contains(word) != true
        )
            check.Report(
                text.Where,
                $"the {text.Language} text '{text.Key}' is English's word \"{english}\", which is no name: a player of {text.Language} reads it in English"
            );
    }

    private static IEnumerable<string> WordsOf(string text)
    {
        for (var at = 0; at < text.Length; )
        {
            if (text[at] is '{' or '<' && text.IndexOfAny(['}', '>'], at) is var close and > 0)
            {
                at = close + 1;
                continue;
            }
            var end = at;
            while (end < text.Length && char.IsLetter(text[end]))
                end++;
            if (end > at)
                yield return text[at..end];
            at = end + 1;
        }
    }
}

// Chinese and Japanese set a figure among their characters without a blank ("第1回合", "爆头10次"); a blank there is a
// gap in the middle of a word. Beside a word in Latin letters one stays ("VIP 折扣").
public static partial class TranslationCheck
{
    private static readonly string[] UnspacedLanguages = ["Chinese", "TraditionalChinese", "Japanese"];

    [System.Text.RegularExpressions.GeneratedRegex(
        @"[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}] (?=\{\d|\d)|(\d|\d\}|%) (?=[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}])"
    )]
    private static partial System.Text.RegularExpressions.Regex BlankBesideFigure();

    private static void CheckBlanks(CheckContext check, TranslatedText text)
    {
        if (UnspacedLanguages.Contains(text.Language) && BlankBesideFigure().IsMatch(text.Text))
            check.Report(
                text.Where,
                $"the {text.Language} text '{text.Key}' sets a figure apart from its characters with a blank (\"{text.Text}\"), which {text.Language} does not"
            );
    }
}
