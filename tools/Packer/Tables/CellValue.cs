/*
 * Converts between the text of a CSV cell and the typed value of its column. Parse picks a reader
 * by the column's type and reports unreadable text as a ContentException with its source line,
 * while an empty cell takes the value from Default. Format goes the other way, and its text also
 * serves formulas and the lookups between tables.
 */
using System.Globalization;
using FrameWork.Data;

namespace Windage.Packer.Tables;

/// <summary>How a table's CSV writes a value of each column type.</summary>
public static class CellValue
{
    private const char ListSeparator = '|';

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    /// <summary>
    /// Parse accepts all three, but Format writes the last, which keeps the seconds.
    /// </summary>
    private static readonly string[] DateFormats = ["yyyy-MM-dd", "yyyy-MM-dd HH:mm", "yyyy-MM-dd HH:mm:ss"];

    /// <summary>What an empty or omitted cell holds.</summary>
    public static object Default(Column column) =>
        column.Type == typeof(string) ? "" : Activator.CreateInstance(column.Type)!;

    public static object Parse(string text, Column column, SourceLine where)
    {
        return text.Length == 0
            ? Default(column)
            : Type.GetTypeCode(column.Type) switch
            {
                TypeCode.String => text,
                TypeCode.Int32 => int.TryParse(text, NumberStyles.Float, Invariant, out int number)
                    ? number
                    : throw Expected("a whole number"),
                TypeCode.Int64 => long.TryParse(text, NumberStyles.Float, Invariant, out long number)
                    ? number
                    : throw Expected("a whole number"),
                TypeCode.Single => float.TryParse(text, NumberStyles.Float, Invariant, out float number)
                && float.IsFinite(number)
                    ? number
                    : throw Expected("a number"),
                TypeCode.Boolean => text switch
                {
                    "true" or "1" => true,
                    "false" or "0" => false,
                    _ => throw Expected("true or false"),
                },
                TypeCode.DateTime => DateTime.TryParseExact(
                    text,
                    DateFormats,
                    Invariant,
                    DateTimeStyles.None,
                    out var date
                )
                    ? date
                    : throw Expected("a date such as 2030-01-31 18:00"),
                _ => text.Split(ListSeparator).ToList(),
            };

        ContentException Expected(string kind) => new(where, $"{column.Name} must be {kind}, not '{text}'");
    }

    /// <summary>The value as a cell would write it.</summary>
    public static string Format(object value) =>
        value switch
        {
            bool flag => flag ? "true" : "false",
            DateTime date => date.ToString(DateFormats[^1], Invariant),
            List<string> list => string.Join(ListSeparator, list),
            _ => Convert.ToString(value, Invariant)!,
        };
}
