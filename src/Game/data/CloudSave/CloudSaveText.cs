using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork.Data;

/// <summary>The format of the cloud save: one <c>{"Table":[rows]}</c> section a table, joined by '*'.</summary>
public static class CloudSaveText
{
    public const char Separator = CopyFields.Separator;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string WriteSection(TableMap table, IEnumerable<SqlData> rows)
    {
        var objects = rows.Select(row =>
            string.Join(',', table.Columns.Select(column => $"\"{column.Name}\":{Literal(column.Get(row))}"))
        );
        return $"{{\"{table.Name}\":[{string.Join(',', objects.Select(members => "{" + members + "}"))}]}}";
    }

    /// <summary>Splits at the separators, but not at a '*' that an older save left inside a value.</summary>
    public static string[] Split(string text) => [.. CopyFields.Sections(text)];

    /// <summary>
    /// The rows of each cloud table that the sections hold; other tables and columns are passed over.
    /// </summary>
    /// <exception cref="InvalidDataException">
    /// A section or a value is malformed, or a member is named twice in one object or a table in two sections.
    /// </exception>
    public static Dictionary<Type, List<SqlData>> Read(IEnumerable<string> sections)
    {
        Dictionary<Type, List<SqlData>> tables = [];
        try
        {
            foreach (string section in sections.Where(section => !string.IsNullOrWhiteSpace(section)))
            {
                var members = Parse(section) as JObject ?? throw new FormatException("A section is not an object.");
                foreach (var type in TableCatalog.Cloud)
                    if (members[type.Name] is { } rows && !tables.TryAdd(type, ReadRows(TableMap.Of(type), rows)))
                        throw new FormatException($"{type.Name} is in the copy twice.");
            }
        }
        catch (Exception error)
            when (error is JsonException or FormatException or OverflowException or InvalidCastException)
        {
            throw new InvalidDataException("The cloud save is malformed: " + error.Message, error);
        }
        return tables;
    }

    private static JToken Parse(string section)
    {
        using var reader = new JsonTextReader(new StringReader(section)) { DateParseHandling = DateParseHandling.None };
        // A member named twice would be read one way here and another by the server's check.
        var tree = JToken.Load(
            reader,
            new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error }
        );
        return reader.Read() ? throw new JsonReaderException("More text follows the JSON value.") : tree;
    }

    private static List<SqlData> ReadRows(TableMap table, JToken rows) =>
        rows is JArray array
            ? [.. array.Select(row => ReadRow(table, row))]
            : throw new FormatException($"{table.Name} is not an array.");

    private static SqlData ReadRow(TableMap table, JToken json)
    {
        var row = (SqlData)table.NewRow();
        foreach (
            var (name, value) in json as JObject
                ?? throw new FormatException($"A row of {table.Name} is not an object.")
        )
            if (table.Find(name) is { } column)
                column.Set(row, ReadValue(table, column, value!));
        return row;
    }

    private static object? ReadValue(TableMap table, Column column, JToken value) =>
        (Type.GetTypeCode(column.Type), value.Type) switch
        {
            (TypeCode.String, JTokenType.Null) => null,
            (TypeCode.String, JTokenType.String) => (string?)value,
            (TypeCode.DateTime, JTokenType.String)
                when DateTime.TryParse((string?)value, Invariant, DateTimeStyles.RoundtripKind, out var date) => date,
            (TypeCode.Boolean, JTokenType.Boolean) => (bool)value,
            (TypeCode.Int32, JTokenType.Integer) => (int)value,
            (TypeCode.Int64, JTokenType.Integer) => (long)value,
            (TypeCode.Double, JTokenType.Integer or JTokenType.Float) => (double)value,
            _ => throw new FormatException($"{table.Name}.{column.Name} does not hold a {column.Type.Name}."),
        };

    private static string Literal(object? value) =>
        value switch
        {
            null => "null",
            bool flag => flag ? "true" : "false",
            string text => Quote(text),
            // A moment kept in UTC says so, as it does in the save; a local one is written as it always was.
            DateTime { Kind: DateTimeKind.Utc } date => Quote(date.ToString("yyyy-MM-dd HH:mm:ss'Z'", Invariant)),
            DateTime date => Quote(date.ToString(Invariant)),
            // JSON has no infinity, and one such value would make the whole save unreadable.
            double number => Decimal(double.IsFinite(number) ? number : 0),
            _ => Convert.ToString(value, Invariant)!,
        };

    private static string Decimal(double number)
    {
        string text = number.ToString("G15", Invariant);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }

    private static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (char letter in text)
            _ = letter switch
            {
                '"' or '\\' => quoted.Append('\\').Append(letter),
                '\n' => quoted.Append("\\n"),
                '\r' => quoted.Append("\\r"),
                '\t' => quoted.Append("\\t"),
                '\f' => quoted.Append("\\f"),
                '\b' => quoted.Append("\\b"),
                < ' ' or > '~' or Separator => quoted.Append(Invariant, $"\\u{(int)letter:X4}"),
                _ => quoted.Append(letter),
            };
        return quoted.Append('"').ToString();
    }
}
