using System.Text;
using System.Text.RegularExpressions;
using FrameWork;
using Newtonsoft.Json;
using Windage.Engine.UI;
using Windage.Packer.Texts;

namespace Windage.Dev;

/// <summary>
/// What a player of one language would find wrong with the texts on screen: a text that shows in English because the
/// language lacks its key, English words that none of the language's texts has (a text built in code), a stand-in
/// for a missing key, a figure that the language does not write so, a text cut short at its smallest size, and a
/// character that no installed face has.
/// </summary>
public sealed partial class TextAudit
{
    private const int ShortestFragment = 4;

    // The English texts that the language lacks, by their first word, so that a label is matched by its own words.
    private readonly Dictionary<string, List<(string Fragment, SourceText Text)>> _untranslated = [];
    private readonly HashSet<string> _englishWords = [];
    private readonly HashSet<string> _ownWords = [];
    private readonly Dictionary<(AuditKind, string), Finding> _findings = [];

    // A key is written as its keycap has it, in every language.
    private readonly HashSet<string> _keyNames = [.. Enum.GetValues<Key>().Select(DesktopOptions.NameOf)];

    private bool _isRead;

    /// <summary>The tables are read at the first look, inside a game, where the content is found.</summary>
    public TextAudit(string language)
    {
        Language = language;
        CountsEnglishWords = language != LanguageController.SourceLanguage;
    }

    private void ReadTables()
    {
        if (_isRead)
            return;
        _isRead = true;
        var language = Language;
        var isEnglish = !CountsEnglishWords;
        foreach (var text in TextSheets.Read())
        {
            var english = text.In(LanguageController.SourceLanguage);
            var own = text.ByLanguage.GetValueOrDefault(language, "");
            AddWords(_englishWords, english);
            AddWords(_ownWords, own);
            if (isEnglish || own != "" || english == "")
                continue;
            foreach (var fragment in Fragments(english))
                if (Words(fragment).FirstOrDefault() is { } first)
                    (_untranslated.TryGetValue(first, out var list) ? list : _untranslated[first] = []).Add(
                        (fragment, text)
                    );
        }
        // A fragment whose every word the language uses itself ("Boss", "VIP") proves nothing.
        foreach (var list in _untranslated.Values)
            list.RemoveAll(entry => Words(entry.Fragment).All(_ownWords.Contains));
    }

    public string Language { get; }

    /// <summary>English speaks for itself: only stand-ins, cuts and faces are looked for.</summary>
    private bool CountsEnglishWords { get; }

    public IEnumerable<Finding> Findings => _findings.Values;

    /// <summary>Writes the findings, for another run's audit to take in with <see cref="Merge"/>.</summary>
    public void Save(string path) =>
        File.WriteAllText(path, JsonConvert.SerializeObject(_findings.Values, Formatting.Indented));

    /// <summary>Takes in the findings that another run saved; a file that is missing or unreadable adds nothing.</summary>
    public void Merge(string path)
    {
        if (!File.Exists(path))
            return;
        try
        {
            foreach (var found in JsonConvert.DeserializeObject<List<Finding>>(File.ReadAllText(path)) ?? [])
            foreach (var moment in found.Moments)
                Add(found.Kind, found.Subject, moment, found.Path, found.Detail);
            Looks++;
        }
        catch (JsonException failure)
        {
            Console.Error.WriteLine($"{path}: {failure.Message}");
        }
    }

    /// <summary>Forgets that a window could not be shown, once another try has shown it.</summary>
    public void Shown(string window) => _findings.Remove((AuditKind.NotShown, window));

    // A label shrinks its text to fit; one whose box the layout has crushed to under half its text's height shows the
    // text far smaller than the window means it. A long name that wraps and shrinks a little is left alone.
    private const float SqueezedShare = 0.5f;

    // The kit's smallest text. A label shrunk well below its own size and below this to fit is hard to read even when
    // it is whole, and one that is also cut short is both: each is said, so that the report names the window's want
    // of room as well as the cut. A label a little smaller than its size, a long name in a narrow cell, is left alone.
    private const float SmallestReadable = 26;
    private const float ShrunkShare = 0.8f;

    /// <summary>The windows that could not be shown.</summary>
    public List<string> NotShown =>
        [.. _findings.Values.Where(finding => finding.Kind == AuditKind.NotShown).Select(finding => finding.Subject)];

    /// <summary>How many moments had labels to look at.</summary>
    public int Looks { get; private set; }

    /// <summary>Notes a moment that could not be brought on screen at all.</summary>
    public void Failed(string where, string why) => Add(AuditKind.NotShown, where, where, "", why);

    public int CountOf(AuditKind kind) => _findings.Values.Count(finding => finding.Kind == kind);

    /// <summary>Looks at every label on screen now; <paramref name="where"/> names the moment, such as a picture.</summary>
    public void Look(string where)
    {
        ReadTables();
        var texts = LanguageController.Instance;
        Looks++;
        foreach (var label in Scenes.FindComponents<TextLabel>())
        {
            if (!IsOnScreen(label))
                continue;
            var shown = Plain().Replace(label.ShownText, " ");
            if (shown.Trim() == "")
                continue;
            var path = label.Owner.Transform.Path;
            if (LanguageController.ShowsMissing(shown))
                Add(AuditKind.MissingKey, shown.Trim(), where, path);
            if (ShownFigures.FaultIn(shown, texts.Shown) is { } figure)
                Add(AuditKind.Figure, shown.Trim(), where, path, figure);
            else if (
                label.IsUpperCase && ShownFigures.IsDurationInCapitals(shown, DurationUnits, Localisation.Current.Upper)
            )
                Add(
                    AuditKind.Figure,
                    shown.Trim(),
                    where,
                    path,
                    "a duration in capitals, as no other timer writes one"
                );
            if (label.IsCutShort)
                Add(AuditKind.CutShort, shown.Trim(), where, path);
            if (label.ShownScale < ShrunkShare && MathF.Round(label.FontSize * label.ShownScale) < SmallestReadable)
                Add(
                    AuditKind.Shrunk,
                    shown.Trim(),
                    where,
                    path,
                    $"{label.FontSize * label.ShownScale:0} of {label.FontSize:0} units"
                );
            if (!label.IsCutShort && label.Rect.Height < SqueezedShare * label.PreferredHeight)
                Add(
                    AuditKind.Squeezed,
                    shown.Trim(),
                    where,
                    path,
                    $"{label.Rect.Height:0} of {label.PreferredHeight:0} high"
                );
            foreach (var glyph in label.Glyphs)
                if (glyph.HasNoFace)
                    Add(
                        AuditKind.NoFace,
                        char.ConvertFromUtf32(glyph.CodePoint),
                        where,
                        path,
                        $"U+{glyph.CodePoint:X4}"
                    );
            if (label.IsLiteral || !CountsEnglishWords || IsLanguageName(label) || _keyNames.Contains(shown.Trim()))
                continue;
            if (UntranslatedIn(shown) is { } source)
                Add(AuditKind.InEnglish, source.Key, where, path, $"\"{source.In("English")}\" ({source.Where})");
            else if (ForeignWords(shown) is { Length: > 0 } words)
                Add(AuditKind.NotFromTables, shown.Trim(), where, path, words);
        }
    }

    // The units that every duration of the language is written in.
    private static IEnumerable<string?> DurationUnits =>
        ((string[])["Member10", "mp28", "mp29", "mp30"]).Select(LanguageController.Instance.Find);

    /// <summary>The findings, grouped by kind, each with the moments where it showed.</summary>
    public string Report()
    {
        var report = new StringBuilder();
        report.AppendLine(
            $"{Language}: {CountOf(AuditKind.InEnglish)} texts in English, {CountOf(AuditKind.NotFromTables)} not from the tables, "
                + $"{CountOf(AuditKind.MissingKey)} missing keys, {CountOf(AuditKind.Figure)} figures amiss, "
                + $"{CountOf(AuditKind.CutShort)} cut short, "
                + $"{CountOf(AuditKind.Squeezed)} squeezed, {CountOf(AuditKind.Shrunk)} shrunk out of reading, "
                + $"{CountOf(AuditKind.NoFace)} characters without a face, {CountOf(AuditKind.NotShown)} windows not shown"
        );
        foreach (var kind in Enum.GetValues<AuditKind>())
        {
            var found = _findings.Values.Where(finding => finding.Kind == kind).OrderBy(finding => finding.Subject);
            if (!found.Any())
                continue;
            report.AppendLine().AppendLine($"== {Headings[kind]}");
            foreach (var finding in found)
                report.AppendLine(finding.ToString());
        }
        return report.ToString();
    }

    private static readonly IReadOnlyDictionary<AuditKind, string> Headings = new Dictionary<AuditKind, string>()
    {
        [AuditKind.InEnglish] = "Shown in English: the language lacks the key",
        [AuditKind.NotFromTables] = "English words that no text of the language has: a text from code or data?",
        [AuditKind.MissingKey] = "A key that no table has",
        [AuditKind.Figure] =
            "Figures that the language does not write so: float noise, another mark, digits in groups, a duration in capitals",
        [AuditKind.CutShort] = "Cut short with an ellipsis: mend the window or find a shorter wording",
        [AuditKind.Squeezed] =
            "Squeezed into a box far smaller than its text, which shrinks to fit: mend the window's layout",
        [AuditKind.Shrunk] = "Shrunk below the kit's smallest text to fit its box: give it room, or a second line",
        [AuditKind.NoFace] = "Characters that no installed face has",
        [AuditKind.NotShown] = "Windows that could not be shown",
    };

    private void Add(AuditKind kind, string subject, string where, string path, string detail = "")
    {
        if (!_findings.TryGetValue((kind, subject), out var finding))
            _findings[(kind, subject)] = finding = new Finding(kind, subject, detail, path);
        if (!finding.Moments.Contains(where))
            finding.Moments.Add(where);
    }

    private SourceText? UntranslatedIn(string shown)
    {
        foreach (var word in Words(shown))
            if (_untranslated.TryGetValue(word, out var candidates))
                foreach (var (fragment, text) in candidates)
                    if (
                        fragment.Count(char.IsLetter) >= ShortestFragment
                            ? shown.Contains(fragment, StringComparison.OrdinalIgnoreCase)
                            : Letters(shown) == Letters(fragment)
                    )
                        return text;
        return null;
    }

    // Words that English texts use and no text of this language does; names that a language keeps are in both.
    private string ForeignWords(string shown) =>
        string.Join(
            ' ',
            Words(shown)
                .Where(word =>
                    word.Length >= 3
                    && word.All(char.IsLetter)
                    && _englishWords.Contains(word)
                    && !_ownWords.Contains(word)
                )
        );

    // The settings offer each language by its own name, in its own script.
    private static bool IsLanguageName(TextLabel label) =>
        label.Owner.Transform.Path.Contains("/languageToggles/", StringComparison.Ordinal);

    /// <summary>Whether a player could see the label now: drawn, on the screen, and not faded or clipped away.</summary>
    public static bool IsOnScreen(TextLabel label)
    {
        if (!label.IsEnabled || label.Color.A <= 0.01f)
            return false;
        var box = label.Rect.ScreenRect;
        if (box.Width <= 0 || box.Right < 0 || box.Top < 0 || box.X > Screen.Width || box.Y > Screen.Height)
            return false;
        for (var above = label.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.Owner.Get<AlphaGroup>() is { IsEnabled: true, Alpha: <= 0.01f })
                return false;
            if (
                above.Owner.Get<ClipMask>() is { IsEnabled: true }
                && above.Owner.Get<UIRect>()?.ScreenRect is { } clip
                && !clip.Overlaps(box)
            )
                return false;
        }
        return true;
    }

    private static void AddWords(HashSet<string> words, string text)
    {
        foreach (var word in Words(Plain().Replace(text, " ")))
            words.Add(word);
    }

    // The literal runs of an English text between its placeholders, tags and line breaks.
    private static IEnumerable<string> Fragments(string english) =>
        Breaks()
            .Split(english)
            .Select(fragment => fragment.Trim(' ', '.', ',', ':', '!', '?', '(', ')'))
            .Where(fragment => fragment.Any(char.IsLetter));

    // A short fragment ("Day", "Add") counts only as the whole of a label, figures and marks aside.
    private static string Letters(string text) => string.Concat(text.Where(char.IsLetter)).ToLowerInvariant();

    private static IEnumerable<string> Words(string text) =>
        Word().Matches(text).Select(match => match.Value.ToLowerInvariant());

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex Plain();

    [GeneratedRegex(@"\{[^}]*\}|<[^>]*>|\\n|\n|<br>")]
    private static partial Regex Breaks();

    // A player's name such as "sara_storm" or "Ace99" is one word, and no English one.
    [GeneratedRegex(@"[\p{L}\p{N}_]+")]
    private static partial Regex Word();

    /// <summary>One thing found, and where it showed.</summary>
    public sealed record Finding(AuditKind Kind, string Subject, string Detail, string Path)
    {
        public List<string> Moments { get; init; } = [];

        public override string ToString() =>
            $"{Subject}{(Detail == "" ? "" : "  " + Detail)}{(Path == "" ? "" : "\n    at " + Path)}\n    in {string.Join(", ", Moments.Take(6))}{(Moments.Count > 6 ? $" (+{Moments.Count - 6})" : "")}";
    }
}

public enum AuditKind
{
    InEnglish,
    NotFromTables,
    MissingKey,
    CutShort,
    NoFace,
    NotShown,
    Squeezed,
    Shrunk,
    Figure,
}
