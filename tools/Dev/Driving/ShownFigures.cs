using System.Globalization;
using System.Text.RegularExpressions;

namespace Windage.Dev;

/// <summary>
/// Figures on screen that no language writes so: float noise ("15.000001%"), the decimal mark of another language
/// ("27.5 %" in German), or digits in groups, which an amount never is below a million ("1.050" beside "30010").
/// A figure after a currency sign is the store's own price text and is left alone.
/// </summary>
public static partial class ShownFigures
{
    /// <summary>What is wrong with the first such figure in <paramref name="shown"/>, or null.</summary>
    public static string? FaultIn(string shown, CultureInfo culture)
    {
        var numbers = culture.NumberFormat;
        foreach (Match figure in Figure().Matches(shown))
        {
            if (figure.Index > 0 && CurrencySigns.Contains(shown[figure.Index - 1]))
                continue;
            var text = figure.Value;
            var (whole, marks) = (figure.Groups["whole"].Value, figure.Groups["parts"].Captures);
            if (marks.Count == 0)
                continue;
            var last = marks[^1].Value;
            var (mark, digits) = (last[..1], last[1..]);
            if (marks.Count == 1 && digits.Length >= 5)
                return $"\"{text}\": float noise, more places than any figure shows";
            var isGroups = whole.Length <= 3 && AllGroups(marks, numbers.NumberGroupSeparator);
            if (isGroups)
                return $"\"{text}\": digits in groups, where an amount below a million reads plain";
            if (marks.Count == 1 && digits.Length <= 2 && mark != numbers.NumberDecimalSeparator)
                return $"\"{text}\": the decimal mark of another language, not \"{numbers.NumberDecimalSeparator}\"";
        }
        return null;
    }

    /// <summary>
    /// Whether a label drawn in capitals shows a duration in the language's units, which then read "07Ч 50М" where every
    /// other timer writes "07ч 50м".
    /// </summary>
    public static bool IsDurationInCapitals(string shown, IEnumerable<string?> units, Func<string, string> upper)
    {
        foreach (var unit in units)
            if (
                !string.IsNullOrWhiteSpace(unit)
                && upper(unit) != unit
                && Regex.IsMatch(shown, @"\d\s?" + Regex.Escape(unit.Trim()) + @"(?!\p{L})")
            )
                return true;
        return false;
    }

    private static bool AllGroups(CaptureCollection marks, string group)
    {
        foreach (Capture part in marks)
            if (part.Value.Length != 4 || part.Value[..1] != group)
                return false;
        return true;
    }

    private const string CurrencySigns = "$€£¥₩₽₺₹";

    // A run of digits with marks between them: "27.5", "1.050", "12 450", but not a date ("04.03.2026") or a version
    // ("1.2.3"), whose parts are no figure's.
    [GeneratedRegex(@"(?<![\d.,\u00A0])(?<whole>\d+)(?<parts>[.,\u00A0]\d+)*(?![\d]|[.,\u00A0]\d)")]
    private static partial Regex Figure();
}
