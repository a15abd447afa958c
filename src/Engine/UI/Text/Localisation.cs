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

    internal int Version { get; private set; }

    /// <summary>
    /// The letter in capitals, as the current language writes them. A sharp s becomes an S that is written twice
    /// (<see cref="IsDoubledInCapitals"/>): "SCHIESSBUDE", as German writes it.
    /// </summary>
    public Rune Upper(Rune letter) =>
        letter.Value switch
        {
            'i' when DottedCapitalI => new Rune('\u0130'),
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
        foreach (var letter in text)
        {
            inTag |= letter == '<';
            if (letter == SharpS)
                capitals.Append("SS");
            else
                capitals.Append(
                    letter switch
                    {
                        'i' when DottedCapitalI && !inTag => '\u0130',
                        '\u0131' => 'I',
                        _ => char.ToUpperInvariant(letter),
                    }
                );
            inTag &= letter != '>';
        }
        return capitals.ToString();
    }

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
