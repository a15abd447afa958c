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

    internal int Version { get; private set; }

    /// <summary>Has every label look its key up again, after a change of language.</summary>
    public void Refresh() => Version++;

    internal string Resolve(string text) =>
        text.Length > 1 && text[0] == '@'
            ? Lookup is { } lookup
                ? lookup(text[1..]) ?? text
                : ""
            : text;
}
