using System.Globalization;

namespace FrameWork;

/// <summary>
/// How each language bends a word after a number. A counted text writes its word's forms in one placeholder,
/// <c>{0:plural:point|points}</c>, in the order that <see cref="Forms"/> names for its language, and the figure picks
/// one: "1 point", "5 points" in English, "1 очко", "3 очка", "5 очков" in Russian, "0 point" in French. A language
/// whose words do not change after a number gives one form.
/// </summary>
public static class Plurals
{
    /// <summary>What begins the format of a placeholder that picks a form by its figure.</summary>
    public const string Marker = "plural:";

    private static readonly string[] OneOther = ["one", "other"];
    private static readonly string[] Slavic = ["one", "few", "many"];
    private static readonly string[] Single = ["other"];

    /// <summary>The forms that a counted text gives in the language, in the order it writes them.</summary>
    public static IReadOnlyList<string> Forms(string? language) =>
        language switch
        {
            "Russian" => Slavic,
            "Chinese" or "TraditionalChinese" or "Japanese" or "Korean" or "Turkish" or "Indonesia" => Single,
            _ => OneOther,
        };

    /// <summary>Which of the language's forms goes after <paramref name="figure"/>, by its place in <see cref="Forms"/>.</summary>
    public static int FormOf(string? language, double figure)
    {
        var count = Math.Abs(figure);
        var whole = Math.Floor(count) == count;
        switch (Forms(language).Count)
        {
            case 1:
                return 0;
            case 3:
                if (!whole)
                    return 1;
                var (last, lastTwo) = ((long)(count % 10), (long)(count % 100));
                if (last == 1 && lastTwo != 11)
                    return 0;
                return last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? 1 : 2;
            default:
                // French and Brazilian Portuguese count a whole part of 0 or 1 in the singular: "0 point", "1,5 ponto".
                if (language is "French" or "Portuguese")
                    return count < 2 ? 0 : 1;
                return whole && count == 1 ? 0 : 1;
        }
    }

    /// <summary>The form of <paramref name="forms"/> (the format after <see cref="Marker"/>) that fits the figure.</summary>
    public static string Pick(string? language, ReadOnlySpan<char> forms, double figure)
    {
        var wanted = FormOf(language, figure);
        for (var index = 0; ; index++)
        {
            var cut = forms.IndexOf('|');
            if (cut < 0 || index == wanted)
                return (cut < 0 ? forms : forms[..cut]).ToString();
            forms = forms[(cut + 1)..];
        }
    }

    /// <summary>The forms that a text's counted placeholders give, one count a placeholder, in the text's order.</summary>
    public static IEnumerable<int> GivenForms(string text)
    {
        for (var at = text.IndexOf(Marker, StringComparison.Ordinal); at >= 0; )
        {
            var end = text.IndexOf('}', at);
            if (end < 0)
                yield break;
            yield return text.AsSpan(at, end - at).Count('|') + 1;
            at = text.IndexOf(Marker, end, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Fills texts of a language: a counted placeholder picks its form, every other one is written as the language
    /// writes numbers.
    /// </summary>
    public sealed class Format(string? language, CultureInfo shown) : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) =>
            formatType == typeof(ICustomFormatter) ? this : shown.GetFormat(formatType);

        string ICustomFormatter.Format(string? format, object? arg, IFormatProvider? formatProvider)
        {
            if (format is not null && format.StartsWith(Marker, StringComparison.Ordinal))
                return Pick(language, format.AsSpan(Marker.Length), Figure(arg));
            return arg switch
            {
                float figure when string.IsNullOrEmpty(format) => Meaningful(figure).ToString(shown),
                double figure when string.IsNullOrEmpty(format) => Meaningful(figure).ToString(shown),
                IFormattable formattable => formattable.ToString(format, shown),
                null => "",
                _ => arg.ToString() ?? "",
            };
        }

        // A float holds some seven digits and a step of arithmetic spoils the last, so that 0.15 × 100 in floats is
        // 15.000001: a figure that its text gives no format of its own keeps six, more than any stat of the game shows.
        private const int MeaningfulDigits = 6;

        private static double Meaningful(double figure)
        {
            if (figure == 0 || !double.IsFinite(figure))
                return figure;
            var whole = (int)Math.Floor(Math.Log10(Math.Abs(figure))) + 1;
            return Math.Round(figure, Math.Clamp(MeaningfulDigits - whole, 0, 15));
        }

        private double Figure(object? arg) =>
            arg switch
            {
                IConvertible figure when arg is not string => figure.ToDouble(shown),
                string text when double.TryParse(text, NumberStyles.Float, shown, out var read) => read,
                _ => 0,
            };
    }
}
