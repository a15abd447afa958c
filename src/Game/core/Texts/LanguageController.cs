using System.Globalization;
using System.Runtime.CompilerServices;
using FrameWork.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>The texts of the current language, by key.</summary>
public sealed class LanguageController : Singleton<LanguageController>
{
    /// <summary>The language that the texts are written in.</summary>
    public const string SourceLanguage = "English";

    /// <summary>
    /// Shown, with the key after it, in place of a text that the table lacks, in every language alike: the content check
    /// keeps a player from meeting it, and a tester finds it at a glance whatever the language.
    /// </summary>
    public const string MissingText = "文本缺失";

    /// <summary>How the language writes a share, its figure as {0}: "14%" in English, "%14" in Turkish.</summary>
    public const string PercentKey = "grammar.percent";

    /// <summary>How the language writes a day and its time, as {0}: "3/4/2026 2:05 PM" in English.</summary>
    public const string MomentKey = "grammar.moment";

    /// <summary>How the language writes a day of the year without its year, as {0}: "12-31" in English.</summary>
    public const string DayKey = "grammar.day";

    private const string Blanks = "\n \t\r";

    private readonly Dictionary<string, string> language = [];

    // What each text that code was handed was made from, so that a change of language can make it again in the new
    // one: a label given a text once (a page filled when it opens, a countdown that waits for the next second) would
    // stay in the old language. An entry lives as long as its text.
    private readonly ConditionalWeakTable<string, Made> made = new();

    /// <summary>Raised after every <see cref="ChangeLanguage"/>, even to the language in use.</summary>
    public event Action<string>? onLanguageChanged;

    public static IReadOnlyList<string> Languages { get; } =
    [
        "Chinese",
        "English",
        "Russian",
        "Japanese",
        "Portuguese",
        "French",
        "Korean",
        "Spanish",
        "Turkish",
        "Italian",
        "Germany",
        "TraditionalChinese",
        "Indonesia",
    ];

    public string? currentLanguage { get; private set; }

    /// <summary>Counts the changes of language, so that a text that is rewritten only when its figures change can tell.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The conventions that numbers are shown in to a player of the current language: "1.234" in German, "1 234" in
    /// French. Only for showing; what the game reads or stores keeps <see cref="Util.Culture"/>.
    /// </summary>
    public CultureInfo Shown { get; private set; } = Util.Culture;

    // Fills the texts: the figures as Shown writes them, and a counted word in the form that its figure asks.
    private Plurals.Format filling = new(null, Util.Culture);

    // The entries of the language that the start will most likely show, read on a worker while the save opens.
    private (string Language, Task<List<(string? Id, string? Text)>?> Table)? readAhead;

    /// <summary>
    /// Starts parsing the texts of the language that the start will most likely show, the player's last choice or the
    /// system's, on a worker: on the game thread it took some 30 ms of the start's way to the lobby. The step that sets
    /// the player's language takes the table if it is that one's.
    /// </summary>
    public void ReadAhead()
    {
        var lang = ChosenBeforeSave;
        readAhead ??= (lang, Background.InTurn(() => ReadTable(lang)));
    }

    public AsyncLoadProcess Init(AsyncLoadProcess step)
    {
        step.Reset();
        ChangeLanguage(PlayerSetting.playerSetting.language);
        KeepChosen(PlayerSetting.playerSetting.language);
        return step.SetComplete();
    }

    // The player's language is kept beside the save as well, for the notices that come before the save can be read:
    // a second copy on the same save, a damaged or read-only one.
    private const string ChosenKey = "language";

    /// <summary>Notes the player's choice of language where a notice finds it without the save.</summary>
    public static void KeepChosen(string? language)
    {
        if (language is not null && Languages.Contains(language))
            Preferences.SetString(ChosenKey, language);
    }

    /// <summary>
    /// The language of a notice shown before the save is read: the player's last choice, or the system's.
    /// </summary>
    public static string ChosenBeforeSave =>
        Preferences.GetString(ChosenKey) is var kept && Languages.Contains(kept)
            ? kept
            : PlayerSettingData.LanguageFor(App.SystemLanguage);

    public void ChangeLanguage(string lang)
    {
        var damaged = lang != currentLanguage ? Load(lang) : null;
        currentLanguage = lang;
        Shown = ShownCulture(lang);
        filling = new Plurals.Format(lang, Shown);
        Version++;
        Localisation.Current.DottedCapitalI = lang == "Turkish";
        Localisation.Current.EnglishNames = Localisation.Current.DottedCapitalI ? KeptInEnglish() : [];
        Localisation.Current.Lookup = GetContent;
        Retranslate();
        onLanguageChanged?.Invoke(lang);
        if (damaged != null)
            Schedule.Post(() =>
                StopNotice.Show(language.Count > 0 ? StopNotice.DamagedTexts : StopNotice.DamagedFiles, damaged)
            );
    }

    /// <summary>The text of exactly this key, or null.</summary>
    public string? Find(string key) => language.GetValueOrDefault(key);

    /// <summary>Blanks and line breaks in the key are ignored.</summary>
    public string GetContent(string? ID) => Lookup(ID, out _);

    /// <summary>What shows in place of the text of <paramref name="key"/>, which the table lacks.</summary>
    public static string Missing(string key) => MissingText + key;

    /// <summary>Whether a label shows the stand-in for a missing text.</summary>
    public static bool ShowsMissing(string shown) => shown.Contains(MissingText, StringComparison.Ordinal);

    // No key at all is missing with nothing to name; a key is looked up without its blanks and line breaks.
    private string Lookup(string? ID, out bool found)
    {
        found = false;
        if (ID is null)
            return MissingText;
        var key = ID;
        if (key.AsSpan().ContainsAny(Blanks))
            key = string.Concat(key.Where(character => !Blanks.Contains(character)));
        found = language.TryGetValue(key, out var text);
        return found ? text! : Missing(key);
    }

    /// <summary>
    /// The text with its {0}, {1} and so on filled in; a word counted by a figure, <c>{0:plural:point|points}</c>,
    /// takes the form that the language gives that figure (<see cref="Plurals"/>).
    /// </summary>
    public string GetContent(string? ID, params ReadOnlySpan<object?> args)
    {
        // The stand-in holds the key as it was asked for, which is no layout to fill.
        var layout = Lookup(ID, out var found);
        var text = found ? string.Format(filling, layout, args) : layout;
        Remember(text, new Made(ID, args.ToArray()));
        return text;
    }

    /// <summary>
    /// A text laid out from other texts and figures, each placed at its {0}, {1} and so on of <paramref name="layout"/>,
    /// which is not a key: "Gold: 12" from the text of "Gold" and a figure. A change of language makes it again from
    /// its parts, as it does a text of the tables, so that a label given it once follows the language too.
    /// </summary>
    public string Compose(string layout, params ReadOnlySpan<object?> parts)
    {
        var text = string.Format(filling, layout, parts);
        Remember(text, new Made(null, parts.ToArray(), layout));
        return text;
    }

    /// <summary>Texts one after another with <paramref name="separator"/> between them, as <see cref="Compose"/> lays them out.</summary>
    public string Join(string separator, params ReadOnlySpan<object?> parts)
    {
        var between = separator
            .Replace("{", "{{", StringComparison.Ordinal)
            .Replace("}", "}}", StringComparison.Ordinal);
        var layout = string.Join(between, Enumerable.Range(0, parts.Length).Select(index => $"{{{index}}}"));
        return Compose(layout, parts);
    }

    /// <summary>
    /// A text that code makes from the tables in a way of its own, such as a duration from its units: a change of
    /// language makes it again by <paramref name="make"/>, as it does a text of the tables, so that a label that a
    /// countdown rewrites only at its next tick reads in the new language at once, and one whose clock stands still
    /// does too.
    /// </summary>
    public string Make(Func<string> make)
    {
        var text = make();
        // A constant ("0" when a clock has run out) is shared with every other use of it, which this did not make.
        if (string.IsInterned(text) is null)
            Remember(text, new Made(null, null, Maker: make));
        return text;
    }

    /// <summary>
    /// A share as the player's language writes it, its figure to at most <paramref name="decimals"/> places: "14.5%"
    /// in English, "%14,5" in Turkish, "14,5 %" in French. Before the texts are read it reads as English.
    /// </summary>
    public string Percent(double figure, int decimals = 2)
    {
        var rounded = Math.Round(figure, decimals);
        return Find(PercentKey) is null ? string.Format(Shown, "{0}%", rounded) : GetContent(PercentKey, rounded);
    }

    /// <summary>A day and its time of day as the player's language writes them: "3/4/2026 2:05 PM" in English,
    /// "04.03.2026 14:05" in German. Before the texts are read it reads as English.</summary>
    public string Moment(DateTime when) =>
        Find(MomentKey) is null ? when.ToString("M/d/yyyy h:mm tt", Shown) : GetContent(MomentKey, when);

    /// <summary>A day of the year, its month and day in two digits each, in the order and marks of the player's
    /// language: "12-31" in English, "31.12." in German. Before the texts are read it reads as English.</summary>
    /// <summary>A price in dollars as the player's language writes money: "$4.99" in English, "4,99 $" in German.</summary>
    public string Dollars(double price) => price.ToString("C2", Shown).Replace(' ', '\u00A0');

    public string Day(DateTime when) => Find(DayKey) is null ? when.ToString("MM-dd", Shown) : GetContent(DayKey, when);

    /// <summary>The text made again in the current language, if it was made from the tables; otherwise null.</summary>
    public string? Again(string text)
    {
        if (!made.TryGetValue(text, out var from))
            return null;
        if (from.Maker is { } maker)
            return Make(maker);
        if (from.Args is null)
            return GetContent(from.Key);
        var args = new object?[from.Args.Length];
        for (var i = 0; i < args.Length; i++)
            args[i] = from.Args[i] is string part && Again(part) is { } again ? again : from.Args[i];
        return from.Layout is null ? GetContent(from.Key, args) : Compose(from.Layout, args);
    }

    // Every label that shows a text of the tables or one laid out from them, shown or not, follows the language; what a
    // player typed never does.
    private void Retranslate()
    {
        foreach (var label in Scenes.FindComponents<TextLabel>(includeInactive: true))
            if (!label.IsLiteral && Again(label.Text) is { } again)
                label.Text = again;
    }

    // The empty text is one instance that every blank label shares: it was made from nothing in particular.
    private void Remember(string? text, Made from)
    {
        if (!string.IsNullOrEmpty(text))
            made.AddOrUpdate(text, from);
    }

    // A text of the tables has a key and perhaps figures; one that code laid out has a layout and its parts instead,
    // and one that code made in its own way, the way to make it.
    private sealed record Made(string? Key, object?[]? Args, string? Layout = null, Func<string>? Maker = null);

    // A no-break space, so that a figure never wraps at its groups.
    private static CultureInfo ShownCulture(string lang)
    {
        var (group, decimals) = lang switch
        {
            "Germany" or "Italian" or "Spanish" or "Portuguese" or "Turkish" or "Indonesia" => (".", ","),
            "French" or "Russian" => ("\u00A0", ","),
            _ => (",", "."),
        };
        var culture = (CultureInfo)Util.Culture.Clone();
        var numbers = culture.NumberFormat;
        (numbers.NumberGroupSeparator, numbers.NumberDecimalSeparator) = (group, decimals);
        (numbers.PercentGroupSeparator, numbers.PercentDecimalSeparator) = (group, decimals);
        (numbers.CurrencyGroupSeparator, numbers.CurrencyDecimalSeparator) = (group, decimals);
        // Dollars, the store's currency, with the sign where the language puts a currency's: "$4.99", "4,99 $", held
        // to its figure by a no-break space.
        numbers.CurrencySymbol = "$";
        (numbers.CurrencyPositivePattern, numbers.CurrencyNegativePattern) = lang
            is "Germany"
                or "French"
                or "Russian"
                or "Spanish"
                or "Italian"
            ? (3, 8)
            : (0, 1);
        return culture;
    }

    // Answers the file of a table that cannot be read, in whose place English serves where it is whole.
    private string? Load(string lang)
    {
        if (Read(lang))
            return null;
        if (lang != SourceLanguage)
            Read(SourceLanguage);
        return Assets.Index.Find(TablePath(lang))?.DiskPath ?? TablePath(lang);
    }

    // The texts that the language writes as English does, which are names (a place, a weapon, a person) kept in English:
    // their capitals are English's too. So are a name's words that stand in a sentence of both, such as the game's own
    // name in "Windage zaten çalışıyor". Only those with an i differ in capitals.
    private List<string> KeptInEnglish()
    {
        var kept = new List<string>();
        if (currentLanguage == SourceLanguage)
            return kept;
        foreach (var (id, text) in SourceTexts())
        {
            if (!text.Contains('i') || language.GetValueOrDefault(id) is not { } own)
                continue;
            if (own == text)
                kept.Add(text);
            else
                kept.AddRange(NamesIn(text).Where(name => name.Contains('i') && HasWord(own, name)));
        }
        return [.. kept.Distinct().OrderByDescending(name => name.Length)];
    }

    // The words of an English text that begin with a capital, which in a sentence are names.
    private static IEnumerable<string> NamesIn(string english)
    {
        for (var at = 0; at < english.Length; )
        {
            var end = at;
            while (end < english.Length && char.IsLetterOrDigit(english[end]))
                end++;
            if (end > at && char.IsUpper(english[at]))
                yield return english[at..end];
            at = end + 1;
        }
    }

    private static bool HasWord(string text, string word)
    {
        for (
            var at = text.IndexOf(word, StringComparison.Ordinal);
            at >= 0;
            at = text.IndexOf(word, at + 1, StringComparison.Ordinal)
        )
            if (
                (at == 0 || !char.IsLetterOrDigit(text[at - 1]))
                && (at + word.Length == text.Length || !char.IsLetterOrDigit(text[at + word.Length]))
            )
                return true;
        return false;
    }

    /// <summary>
    /// The key whose English text, among the keys that start with <paramref name="prefix"/>, is exactly
    /// <paramref name="english"/>; or null. For what the server writes in English, such as what its bots say, which the
    /// player reads in their own language.
    /// </summary>
    public string? KeyOfEnglish(string prefix, string english)
    {
        if (!byEnglish.TryGetValue(prefix, out var keys))
        {
            keys = [];
            foreach (var (id, text) in SourceTexts())
                if (id.StartsWith(prefix, StringComparison.Ordinal))
                    keys.TryAdd(text, id);
            byEnglish[prefix] = keys;
        }
        return keys.GetValueOrDefault(english);
    }

    // The keys of English texts, by their text, for each prefix asked for: the table is read once a game.
    private readonly Dictionary<string, Dictionary<string, string>> byEnglish = [];

    private static List<(string Id, string Text)> SourceTexts()
    {
        var texts = new List<(string, string)>();
        try
        {
            if (DataJson.Parse(Assets.Find<TextAsset>(TablePath(SourceLanguage))?.Text) is JArray english)
                foreach (var entry in english.OfType<JObject>())
                    if (TextOf(entry["ID"]) is { Length: > 0 } id && TextOf(entry["text"]) is { Length: > 0 } text)
                        texts.Add((id, text));
        }
        catch (JsonException error)
        {
            Log.Warning($"The English texts cannot be read: {error.Message}");
        }
        return texts;
    }

    private bool Read(string lang)
    {
        language.Clear();
        try
        {
            foreach (var (id, text) in TakeTable(lang) ?? [])
                if (!string.IsNullOrEmpty(id) && language.TryAdd(id, text ?? ""))
                    Remember(text, new Made(id, null));
        }
        catch (JsonException error)
        {
            Log.Warning($"The {lang} texts cannot be read: {error.Message}");
            language.Clear();
        }
        return language.Count > 0;
    }

    private static string TablePath(string lang) => "Language/" + lang;

    // The entries of a language's table, read token by token: as a tree of tokens, some megabytes for a language's
    // texts, it was garbage as soon as they were taken. Null for an empty table.
    private static List<(string? Id, string? Text)>? ReadTable(string lang)
    {
        var table = Assets.Find<TextAsset>(TablePath(lang))?.Text;
        if (string.IsNullOrWhiteSpace(table))
            return null;
        using var reader = new JsonTextReader(new StringReader(table)) { DateParseHandling = DateParseHandling.None };
        if (!reader.Read() || reader.TokenType != JsonToken.StartArray)
            throw new JsonSerializationException("The texts are no list.");
        List<(string?, string?)> entries = [];
        while (reader.Read() && reader.TokenType != JsonToken.EndArray)
        {
            if (reader.TokenType == JsonToken.Null)
                continue;
            if (reader.TokenType != JsonToken.StartObject)
                throw new JsonSerializationException($"{reader.Path} is not an entry.");
            string? id = null,
                text = null;
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                // A member is named in its own case: an "id" or a "Text" is no part of the entry.
                var name = (string)reader.Value!;
                reader.Read();
                if (name == "ID")
                    id = TextOf(reader);
                else if (name == "text")
                    text = TextOf(reader);
                else
                    reader.Skip();
            }
            entries.Add((id, text));
        }
        if (reader.TokenType != JsonToken.EndArray)
            throw new JsonReaderException("The texts end before their list does.");
        return reader.Read() ? throw new JsonReaderException("More text follows the JSON value.") : entries;
    }

    // The table read ahead is taken once, and only for its own language.
    private List<(string? Id, string? Text)>? TakeTable(string lang)
    {
        var ahead = readAhead;
        readAhead = null;
        return ahead is { } read && read.Language == lang ? read.Table.GetAwaiter().GetResult() : ReadTable(lang);
    }

    private static string? TextOf(JsonReader reader) =>
        reader.TokenType switch
        {
            JsonToken.Null => null,
            JsonToken.String => (string)reader.Value!,
            _ => throw new JsonSerializationException($"{reader.Path} is not a text."),
        };

    private static string? TextOf(JToken? member) =>
        member?.Type switch
        {
            null or JTokenType.Null => null,
            JTokenType.String => (string?)member,
            _ => throw new JsonSerializationException($"{member.Path} is not a text."),
        };

    /// <summary>One text in the thirteen languages.</summary>
    public readonly struct LangData(LangInfo info)
    {
        public string chinese { get; } = info.Chinese;
        public string english { get; } = info.English;
        public string Russian { get; } = info.Russian;
        public string Japanese { get; } = info.Japanese;
        public string Portuguese { get; } = info.Portuguese;
        public string French { get; } = info.French;
        public string Korean { get; } = info.Korean;
        public string Spanish { get; } = info.Spanish;
        public string Turkish { get; } = info.Turkish;
        public string Italian { get; } = info.Italian;
        public string Germany { get; } = info.Germany;
        public string TraditionalChinese { get; } = info.TraditionalChinese;
        public string Indonesia { get; } = info.Indonesia;
    }
}
