using System.Text.RegularExpressions;
using FrameWork;
using Windage.Packer.Texts;

namespace Windage.Dev.Checks;

/// <summary>
/// Each language's texts against the English ones. A placeholder that differs from English is a mistake, since the
/// game would fill in the wrong value or throw; a key given twice is one too. Keys still to be translated, and keys that
/// English no longer has, are counted in a note, so that translations can be added a file at a time. A counted word
/// that gives more or fewer forms than its language bends it into is a mistake too: a figure would pick the wrong one.
/// So are what a player would stumble on in a text's own wording: a decimal figure written with English's mark where
/// the language writes another ("27.5" in German), a word for tapping or swiping a touch screen in a game played with a mouse and keys,
/// and two figures left side by side where English keeps them apart ("im Umkreis von {1} {2} zuzufügen", where the
/// word that said what {2} counts was lost).
/// </summary>
public static partial class TranslationCheck
{
    public static void Run(
        CheckContext check,
        IReadOnlyDictionary<string, SourceText> english,
        IReadOnlyList<TranslatedText> translations
    )
    {
        var shares = ShareForms(english, translations);
        var ordinary = OrdinaryWords(english.Values);
        var translated = MostlyTranslated(english, translations);
        var ownWords = OwnWords(english, translations);
        foreach (var text in english.Values)
        {
            var words = text.In(LanguageController.SourceLanguage);
            CheckForms(check, text.Where, text.Key, LanguageController.SourceLanguage, words);
            CheckTouch(check, text.Where, text.Key, LanguageController.SourceLanguage, words);
            CheckShares(check, text.Where, text.Key, LanguageController.SourceLanguage, words, shares);
        }
        foreach (var text in translations)
        {
            CheckForms(check, text.Where, text.Key, text.Language, text.Text);
            CheckTouch(check, text.Where, text.Key, text.Language, text.Text);
            CheckAddress(check, text);
            CheckBlanks(check, text);
            CheckShares(check, text.Where, text.Key, text.Language, text.Text, shares);
            if (english.TryGetValue(text.Key, out var source) && text.Text != "")
            {
                CheckWording(check, text, source.In(LanguageController.SourceLanguage));
                CheckShareWords(check, text, source.In(LanguageController.SourceLanguage));
                CheckLeftInEnglish(
                    check,
                    text,
                    source.In(LanguageController.SourceLanguage),
                    ordinary,
                    translated,
                    ownWords
                );
            }
        }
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

    // The languages that write a decimal figure with a comma, as LanguageController shows their figures.
    private static readonly IReadOnlySet<string> DecimalComma = new HashSet<string>
    {
        "Germany",
        "Italian",
        "Spanish",
        "Portuguese",
        "Turkish",
        "Indonesia",
        "French",
        "Russian",
    };

    // The words for tapping or swiping a touch screen, as each language writes them to the player: the arrow keys that
    // stand for the swipes are named by what they answer, a quick reaction.
    private static readonly IReadOnlyDictionary<string, Regex> TouchWords = new Dictionary<string, Regex>
    {
        ["English"] = new(@"\b(tap(s|ped|ping)?|swip(e|es|ed|ing))\b", RegexOptions.IgnoreCase),
        ["Germany"] = new(@"\b((an)?tipp(e|en|t)|wisch(e|en|t)?)\b", RegexOptions.IgnoreCase),
        ["Spanish"] = new(@"\btoca (una?|el|la|los|las|aquí)\b", RegexOptions.IgnoreCase),
        ["Portuguese"] = new(@"\btoque (numa?|em|no|na|aqui)\b", RegexOptions.IgnoreCase),
        ["Italian"] = new(@"\btocca (una?|il|lo|la|l'|qui)\b", RegexOptions.IgnoreCase),
        ["Turkish"] = new(@"\bdokun(un)?\b", RegexOptions.IgnoreCase),
        ["Indonesia"] = new(@"\bketuk", RegexOptions.IgnoreCase),
        ["Russian"] = new(@"\b(коснись|коснитесь|тапни|тапните|свайп\w*)\b", RegexOptions.IgnoreCase),
        ["Japanese"] = new("タップ|スワイプ"),
        ["Korean"] = new("(탭|터치)(하|해)|스와이프"),
        ["Chinese"] = new("轻触|轻点|[上下左右]滑(?!鼠)"),
        ["TraditionalChinese"] = new("輕觸|輕點|[上下左右]滑(?!鼠)"),
    };

    // How each language speaks to the player, and the words of the other form, which would mix the two: a Russian
    // text that says «вас» where every other says «ты», a French one that says «toi» where the rest say «vous».
    private static readonly IReadOnlyDictionary<string, (string Form, Regex Other)> Address = new Dictionary<
        string,
        (string, Regex)
    >
    {
        ["Russian"] = ("«ты»", new(@"\b(?i:вы|вас|вам|вами|ваш\w*)\b|\b\w+ите\b|\b[а-яё]\w*йте\b")),
        ["French"] = ("«vous»", new(@"\b(?i:tu|toi|te|tes|ta)\b|\b[Tt]'(?=\p{L})")),
        ["Germany"] = ("«du»", new(@"(?<=\p{Ll},? )(Sie|Ihnen|Ihre?[mnrs]?)\b")),
        ["Spanish"] = ("«tú»", new(@"\b(?i:usted|ustedes)\b")),
        ["Italian"] = ("«tu»", new(@"(?<=\p{Ll},? )(Lei|Suo|Sua|Suoi|Sue)\b")),
        ["Portuguese"] = ("«você»", new(@"\b(?i:tu|teu|tua|teus|tuas|contigo)\b")),
        ["Indonesia"] = ("«kamu»", new(@"\bAnda\b")),
    };

    private static void CheckAddress(CheckContext check, TranslatedText text)
    {
        if (
            Address.TryGetValue(text.Language, out var address)
            && address.Other.Match(Wording(text.Text)) is { Success: true } word
        )
            check.Report(
                text.Where,
                $"the {text.Language} text '{text.Key}' says '{word.Value}', where {text.Language} speaks to the player as {address.Form}"
            );
    }

    private static void CheckTouch(CheckContext check, SourceLine where, string key, string language, string text)
    {
        if (TouchWords.GetValueOrDefault(language)?.Match(text) is { Success: true } word)
            check.Report(
                where,
                $"the {language} text '{key}' says '{word.Value}', as a touch screen would: the game is played with a mouse"
            );
    }

    // How each language writes a share, from its own text of the share's layout: the sign before the figure or after
    // it, and a space between them or none. A language without one writes it as English does.
    private static Dictionary<string, (bool Before, bool Spaced)> ShareForms(
        IReadOnlyDictionary<string, SourceText> english,
        IReadOnlyList<TranslatedText> translations
    )
    {
        var forms = new Dictionary<string, (bool, bool)>();
        var source = english.GetValueOrDefault(LanguageController.PercentKey)?.In(LanguageController.SourceLanguage);
        foreach (var language in LanguageController.Languages)
        {
            var own = translations
                .FirstOrDefault(text => text.Language == language && text.Key == LanguageController.PercentKey)
                ?.Text;
            if (
                (string.IsNullOrEmpty(own) ? source : own) is { } layout
                && Share().Match(layout) is { Success: true } share
            )
                forms[language] = (share.Groups["before"].Success, share.Groups["gap"].Length > 0);
        }
        return forms;
    }

    private static void CheckShares(
        CheckContext check,
        SourceLine where,
        string key,
        string language,
        string text,
        Dictionary<string, (bool Before, bool Spaced)> forms
    )
    {
        if (key == LanguageController.PercentKey || !forms.TryGetValue(language, out var form) || text == "")
            return;
        var plain = Tag().Replace(text, "");
        if (plain.TrimStart() is ['%', ..] && Share().Match(plain.TrimStart()) is not { Success: true, Index: 0 })
        {
            check.Report(
                where,
                $"the {language} text '{key}' starts with a share's sign, to stand beside a figure drawn apart: the two cannot follow how {language} writes a share ({Shown(form)}); give the text the figure as a placeholder"
            );
            return;
        }
        foreach (Match share in Share().Matches(plain))
            if ((share.Groups["before"].Success, share.Groups["gap"].Length > 0) != form)
                check.Report(
                    where,
                    $"the {language} text '{key}' writes the share \"{share.Value}\", where {language} writes {Shown(form)}"
                );
    }

    private static string Shown((bool Before, bool Spaced) form) =>
        (form.Before, form.Spaced) switch
        {
            (true, true) => "\"% 5\"",
            (true, false) => "\"%5\"",
            (false, true) => "\"5 %\"",
            (false, false) => "\"5%\"",
        };

    // A share in a language that keeps English's words around it ("30% OFF" in Chinese) reads as English.
    private static void CheckShareWords(CheckContext check, TranslatedText text, string source)
    {
        if (!text.Text.Contains('%') || text.Language == LanguageController.SourceLanguage)
            return;
        var words = Words(text.Text);
        if (words != "" && words != Borrowed && words == Words(source))
            check.Report(
                text.Where,
                $"the {text.Language} text '{text.Key}' writes a share in English's words, \"{text.Text}\": say it in {text.Language}"
            );
    }

    // A rank's share, "Top 10 %", which the languages borrow as it stands.
    private const string Borrowed = "TOP";

    // The letters of a text, without markup and placeholders, in capitals, each word once apart.
    private static string Words(string text) =>
        string.Join(' ', NonLetters().Split(Wording(text).ToUpperInvariant()).Where(word => word != ""));

    private static void CheckWording(CheckContext check, TranslatedText text, string source)
    {
        var wording = Wording(text.Text);
        var english = Wording(source);
        var mark = DecimalComma.Contains(text.Language) ? ',' : '.';
        foreach (Match figure in DecimalFigure().Matches(wording))
            if (
                figure.Groups["mark"].Value[0] != mark
                && english.Contains(figure.Value.Replace(',', '.'), StringComparison.Ordinal)
            )
                check.Report(
                    text.Where,
                    $"the {text.Language} text '{text.Key}' writes {figure.Value} with English's mark, where {text.Language} writes {figure.Value.Replace(figure.Groups["mark"].Value[0], mark)}"
                );
        var apart = SideBySide(source);
        foreach (var (first, second) in SideBySide(text.Text))
            if (
                first != second
                && !apart.Contains((first, second))
                && !CarriesWord(source, first)
                && !CarriesWord(source, second)
            )
                check.Report(
                    text.Where,
                    $"the {text.Language} text '{text.Key}' sets {{{first}}} and {{{second}}} side by side, where English keeps them apart: a word between them may be missing"
                );
    }

    // The text's own words and figures, without its markup and placeholders.
    private static string Wording(string text) => Placeholder().Replace(Tag().Replace(text, ""), " ");

    // Pairs of placeholders with nothing but blanks between them, the lower number first.
    private static HashSet<(int, int)> SideBySide(string text)
    {
        var pairs = new HashSet<(int, int)>();
        var plain = Tag().Replace(text, "");
        var found = Placeholder().Matches(plain);
        for (var i = 1; i < found.Count; i++)
        {
            var between = plain[(found[i - 1].Index + found[i - 1].Length)..found[i].Index];
            if (!string.IsNullOrWhiteSpace(between) && between != "")
                continue;
            var (a, b) = (Number(found[i - 1]), Number(found[i]));
            pairs.Add((Math.Min(a, b), Math.Max(a, b)));
        }
        return pairs;
    }

    // A placeholder that English writes against a letter ("the first{1}") holds a word of its own.
    private static bool CarriesWord(string english, int number)
    {
        foreach (Match found in Placeholder().Matches(english))
            if (Number(found) == number)
            {
                var (before, after) = (found.Index - 1, found.Index + found.Length);
                return before >= 0 && char.IsLetter(english[before])
                    || after < english.Length && char.IsLetter(english[after]);
            }
        return false;
    }

    private static int Number(Match placeholder) => int.Parse(placeholder.Groups[1].Value, Util.Culture);

    // One place, or two before a share or a times sign: "9.15" alone is a time of day, which many languages write so.
    [GeneratedRegex(@"(?<![\d.,])\d+(?<mark>[.,])(\d(?![\d.,])|\d\d(?=\s?[%×x]))")]
    private static partial Regex DecimalFigure();

    // A figure or placeholder and the share's sign, on either side: "5%", "{0} %", "%{0:0.#}".
    [GeneratedRegex(
        @"(?:(?<![\d.,])\d+(?:[.,]\d+)?|\{\d+(?::[^}]*)?\})(?<gap>[ \u00A0\u202F]?)%|(?<before>%)(?<gap>[ \u00A0\u202F]?)(?:\d+(?:[.,]\d+)?|\{\d+(?::[^}]*)?\})"
    )]
    private static partial Regex Share();

    [GeneratedRegex(@"[^\p{L}]+")]
    private static partial Regex NonLetters();

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag();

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
