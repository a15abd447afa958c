using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FrameWork.Data;

/// <summary>Reads the JSON of tables, levels and saves.</summary>
public static class DataJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        // A text that happens to look like a date must stay the text it is.
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        CheckAdditionalContent = true,
    };

    /// <summary>Null for an empty text.</summary>
    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    /// <inheritdoc cref="Read"/>
    public static JToken? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        // Not through Read, which would accept a tree that lacks its last brackets.
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = Settings.DateParseHandling,
        };
        var tree = JToken.Load(reader);
        return reader.Read() ? throw new JsonReaderException("More text follows the JSON value.") : tree;
    }
}
