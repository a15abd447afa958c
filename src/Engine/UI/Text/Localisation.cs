using System.Text;

namespace Windage.Engine.UI;

/// <summary>Turns the "@key" of a label into the text of the current language.</summary>
public sealed class Localisation
{
    public static Localisation Current => Runtime.Get<Localisation>();

    /// <summary>
    /// Set by the game; given the key without its "@". Where it answers null, the label shows its text as written.
    /// Until it is set, a key shows as nothing, since no language is chosen yet.
    /// </summary>
    public Func<string, string?>? Lookup
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>
    /// Set by the game for a language whose i keeps its dot in capitals, as Turkish writes it: i becomes İ. The
    /// dotless ı becomes I in every language.
    /// </summary>
    public bool DottedCapitalI
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>
    /// Set by the game: the names that the current language keeps in English as they are written, such as a place
    /// called "The Strip" in Turkish. Their capitals are English's ("THE STRIP", not "THE STRİP") wherever they stand
    /// as whole words.
    /// </summary>
    public IReadOnlyList<string> EnglishNames
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = [];

    internal int Version { get; private set; }

    /// <summary>
    /// The letter in capitals, as the current language writes them. A sharp s becomes an S that is written twice
    /// (<see cref="IsDoubledInCapitals"/>): "SCHIESSBUDE", as German writes it.
    /// </summary>
    public Rune Upper(Rune letter, bool inEnglishName = false) =>
        letter.Value switch
        {
            'i' when DottedCapitalI && !inEnglishName => new Rune('\u0130'),
            '\u0131' => new Rune('I'),
            SharpS => new Rune('S'),
            _ => Rune.ToUpperInvariant(letter),
        };

    /// <summary>Whether the capital of the letter is written twice.</summary>
    public static bool IsDoubledInCapitals(Rune letter) => letter.Value == SharpS;

    /// <summary>The text in capitals, as the current language writes them. The names of tags keep a plain I.</summary>
    public string Upper(string text)
    {
        if (!DottedCapitalI && !text.Contains('\u0131') && !text.Contains(SharpS))
            return text.ToUpperInvariant();
        var capitals = new StringBuilder(text.Length + 4);
        var inTag = false;
        var english = EnglishNamesIn(text);
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i];
            inTag |= letter == '<';
            if (letter == SharpS)
                capitals.Append("SS");
            else
                capitals.Append(
                    letter switch
                    {
                        'i' when DottedCapitalI && !inTag && english?[i] != true => '\u0130',
                        '\u0131' => 'I',
                        _ => char.ToUpperInvariant(letter),
                    }
                );
            inTag &= letter != '>';
        }
        return capitals.ToString();
    }

    /// <summary>
    /// Which letters of the text belong to a name kept in English (<see cref="EnglishNames"/>), or null when none does.
    /// </summary>
    internal bool[]? EnglishNamesIn(string text)
    {
        if (!DottedCapitalI || EnglishNames.Count == 0 || !text.Contains('i'))
            return null;
        bool[]? letters = null;
        foreach (var name in EnglishNames)
        {
            if (name.Length == 0)
                continue;
            for (
                var at = text.IndexOf(name, StringComparison.Ordinal);
                at >= 0;
                at = text.IndexOf(name, at + name.Length, StringComparison.Ordinal)
            )
                if (!IsLetterAt(text, at - 1) && !IsLetterAt(text, at + name.Length))
                    Array.Fill(letters ??= new bool[text.Length], true, at, name.Length);
        }
        return letters;
    }

    private static bool IsLetterAt(string text, int index) =>
        index >= 0 && index < text.Length && char.IsLetterOrDigit(text[index]);

    private const char SharpS = '\u00DF';

    /// <summary>Has every label look its key up again, after a change of language.</summary>
    public void Refresh() => Version++;

    internal string Resolve(string text) =>
        text.Length > 1 && text[0] == '@'
            ? Lookup is { } lookup
                ? lookup(text[1..]) ?? text
                : ""
            : text;
}
