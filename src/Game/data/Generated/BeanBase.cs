using System.Runtime.Serialization;
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A record of a generated table. Every field must be in the file, and of the right kind.</summary>
public abstract class BeanBase(int id)
{
    public int ID { get; set; } = id;

    public abstract int GetTypeId();

    /// <summary>For a record that links to other tables, once all of them are loaded.</summary>
    public virtual void Resolve(IReadOnlyDictionary<string, BeanTable> tables) { }

    /// <summary>For a record with texts to translate; the translator takes a key and a text.</summary>
    public virtual void TranslateText(Func<string, string, string> translator) { }

    public override string ToString()
    {
        var fields = TableMap
            .Of(GetType())
            .Values.Select(column =>
                column.Name
                + ":"
                + column.Get(this) switch
                {
                    List<string> list => $"[{string.Join(',', list)}]",
                    var text => text,
                }
            );
        return $"{{ ID:{ID},{string.Join(',', fields)},}}";
    }

    protected static int ReadId(JToken row) => (int)Field(row, nameof(ID), JTokenType.Integer, JTokenType.Float);

    protected static string ReadText(JToken row, string name) => (string)Field(row, name, JTokenType.String)!;

    protected static List<string> ReadList(JToken row, string name) =>
        [
            .. Field(row, name, JTokenType.Array)
                .Select(entry => entry.Type == JTokenType.String ? (string)entry! : throw Malformed(row, name)),
        ];

    private static JToken Field(JToken row, string name, params ReadOnlySpan<JTokenType> kinds) =>
        (row as JObject)?[name] is { } value && kinds.Contains(value.Type) ? value : throw Malformed(row, name);

    private static SerializationException Malformed(JToken row, string name) =>
        new($"Row {row.Path} lacks {name} or has it as the wrong kind.");
}
