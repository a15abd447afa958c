/*
 * Wraps a JSON object so that guide nodes and triggers can read their settings by key. The reading
 * methods go through Value, which rejects a missing key, and then convert its text or wrap nested
 * objects in further entries.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FrameWork.GameGuide;

/// <summary>One object of a guide's text. A key that is missing or misshapen throws <see cref="InvalidDataException"/>.</summary>
public sealed class GuideEntry(JObject json)
{
    public static GuideEntry Parse(string text) => new(Reading(() => JObject.Parse(text)));

    /// <summary>
    /// True for a key whose value is JSON null as well, since only its presence is tested.
    /// </summary>
    public bool Has(string key) => json.ContainsKey(key);

    public string Text(string key) => Value(key).ToString();

    public int Int(string key) => Util.ToInt(Text(key));

    public bool Bool(string key) => Util.ToBool(Text(key));

    public T Member<T>(string key)
        where T : struct, Enum => Util.ToEnum<T>(Text(key));

    /// <summary>
    /// A JSON null gives null, but an absent key still throws, so an optional child must be written
    /// out as null.
    /// </summary>
    public GuideEntry? Child(string key) => Value(key) is { Type: not JTokenType.Null } value ? From(value, key) : null;

    /// <summary>
    /// The array itself is checked at once, its items only as they are enumerated; enumerating
    /// twice builds new entries.
    /// </summary>
    public IEnumerable<GuideEntry> List(string key) =>
        (Value(key) as JArray ?? throw new InvalidDataException($"\"{key}\" must be an array")).Select(item =>
            From(item, key)
        );

    public T Config<T>() =>
        Reading(() => Value("config").ToObject<T>()) ?? throw new InvalidDataException("\"config\" is null");

    private static GuideEntry From(JToken value, string key) =>
        new(value as JObject ?? throw new InvalidDataException($"\"{key}\" wants an object"));

    /// <summary>
    /// Turns parse and conversion errors into InvalidDataException and keeps the cause as the inner
    /// exception. One thrown by Value inside Config is not in the filter and passes through
    /// unchanged.
    /// </summary>
    private static T Reading<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception mistake)
            when (mistake is JsonException or ArgumentException or FormatException or OverflowException)
        {
            throw new InvalidDataException(mistake.Message, mistake);
        }
    }

    private JToken Value(string key) => json[key] ?? throw new InvalidDataException($"\"{key}\" is missing");
}
