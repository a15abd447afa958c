using System.Globalization;
using System.Text.RegularExpressions;

namespace FrameWork.Commercialization;

/// <summary>
/// The figure of a store's price text, read whichever marks its language writes: "$1,234.56", "1.234,56 $",
/// "1 234,56 $", "₩1,200", "4,99 $". A point or comma that comes more than once, or once before just three digits with
/// no other mark, groups thousands; otherwise the last one stands before the cents.
/// </summary>
public readonly record struct PriceFigure(string Text, decimal Value, char? DecimalMark, char? GroupMark)
{
    // Digits with single marks between them: a point, a comma, an apostrophe or a space of any width.
    private static readonly Regex Written = new(@"[0-9](?:[.,'\s]?[0-9])*", RegexOptions.CultureInvariant);

    /// <summary>The first figure of a price text, or null when it holds none.</summary>
    public static PriceFigure? In(string? price)
    {
        // Longer than any price, it would overflow what it is read into.
        const int LongestFigure = 24;
        if (
            string.IsNullOrEmpty(price)
            || Written.Match(price) is not { Success: true, Value: var text }
            || text.Length > LongestFigure
        )
            return null;
        var spaced = text.FirstOrDefault(c => c == '\'' || char.IsWhiteSpace(c));
        char? group = spaced == default ? null : spaced;
        var last = text.LastIndexOfAny(['.', ',']);
        if (last < 0)
            return new(text, Digits(text), null, group);
        var mark = text[last];
        var other = mark == '.' ? ',' : '.';
        if (!text.Contains(other) && (text.Count(c => c == mark) > 1 || text.Length - last - 1 == 3))
            return new(text, Digits(text), null, group ?? mark);
        var cents = text[(last + 1)..];
        var value = Digits(text[..last]) + decimal.Parse(cents, Util.Culture) / (decimal)Math.Pow(10, cents.Length);
        return new(text, value, mark, group ?? (text.Contains(other) ? other : null));
    }

    /// <summary>
    /// A whole number written as this figure groups its thousands, or as the language does where the figure shows no
    /// groups, unless the language's mark is the one that this figure writes before its cents.
    /// </summary>
    public string Whole(long number, NumberFormatInfo language)
    {
        var group = GroupMark?.ToString() ?? language.NumberGroupSeparator;
        if (group == DecimalMark?.ToString())
            group = "\u00A0";
        var format = (NumberFormatInfo)Util.Culture.NumberFormat.Clone();
        format.NumberGroupSeparator = group;
        return number.ToString("#,0", format);
    }

    private static decimal Digits(string text)
    {
        var value = 0m;
        foreach (var c in text)
            if (char.IsAsciiDigit(c))
                value = value * 10 + (c - '0');
        return value;
    }
}
