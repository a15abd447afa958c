namespace FrameWork;

// The card's description: its values in its display units, the next level's beside them when asked.
public sealed partial class PlayerMagicka
{
    public const string NextLevelKey = "DevilWar_Skill16";

    public string GetDescribe() => Described(static (card, n, now, _, display, format) => Now(now, display, format));

    public string GetDescribeNextLevel() =>
        Described(
            static (card, n, now, next, display, format) =>
                Texts.Compose(
                    "{0}{1}",
                    Now(now, display, format),
                    Texts.GetContent(NextLevelKey, Filled(format, next * display))
                )
        );

    /// <summary>The values now, each followed by how much the next level changes it.</summary>
    public string GetLevelUpDescribe() =>
        Described(
            static (card, n, now, next, display, format) =>
            {
                var piece = Now(now, display, format);
                var change = next - now;
                if (change == 0)
                    return piece;
                var whole = Math.Round((decimal)Multiplication(change, display), MidpointRounding.ToEven);
                return Texts.Compose(
                    "{0}" + GainColour + "({1}{2})" + ColourEnd,
                    piece,
                    change > 0 ? "+" : "",
                    Filled(format, whole)
                );
            }
        );

    private static LanguageController Texts => LanguageController.Instance;

    private static string Now(float now, int display, string format) =>
        Texts.Compose(ValueColour + "{0}" + ColourEnd, Filled(format, Multiplication(now, display)));

    // Every piece is made through the texts, each figure with the language's marks ("27,5 %" in German), so that a
    // card's text follows a change of language as a text of the tables does.
    private string Described(Func<PlayerMagicka, int, float, float, int, string, string> piece)
    {
        if (info is null)
            return "";
        List<object?> pieces = [];
        foreach (var n in (ReadOnlySpan<int>)[1, 2, 3, 4])
        {
            var (_, power, display, format) = info.Value(n);
            if (power == 0)
                continue;
            pieces.Add(piece(this, n, ValueAt(level, n), ValueAt(level + 1, n), display, format));
        }
        return Texts.GetContent(info.describe, [.. pieces]);
    }

    // A format that names a text key is looked up; one written out is used as it stands.
    private static string Filled(string format, object value) =>
        string.IsNullOrEmpty(format) || format.Contains('{')
            ? Texts.Compose(format ?? "", value)
            : Texts.GetContent(format, value);
}
