using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace FrameWork.Levels;

/// <summary>
/// The encoding of level files: enumerations as numbers, whole-number fields as JSON integers (a text or a fraction
/// there is a fault in the file, not a value to round), keys that are the fields' names exactly (a key that differs in
/// case names no field, and is skipped like any other unknown key), and nothing written that has its default.
/// </summary>
public static class LevelJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
        CheckAdditionalContent = true,
        Converters = [new NumberedEnums(), new WholeNumbers()],
        // Made by name, so the mapper's defaults are not taken.
        ContractResolver = ReflectedContracts.Instance,
    };

    public static LevelInfo Read(string json)
    {
        var serializer = JsonSerializer.Create(Settings);
        using var text = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        if (!text.Read())
            throw new JsonSerializationException("The level file is empty.");
        var document = JToken.Load(text);
        if (text.Read())
            throw new JsonSerializationException($"The level file goes on after its end, at {text.Path}.");
        DropInexactKeys(document, typeof(LevelInfo), serializer.ContractResolver);
        using var fields = document.CreateReader();
        return serializer.Deserialize<LevelInfo>(fields)
            ?? throw new JsonSerializationException("The level file is empty.");
    }

    /// <summary>
    /// The mapper falls back on a field whose name differs only in case when none has the key exactly; such keys go
    /// before it looks, so that a stray "uid" cannot fill <c>UID</c>.
    /// </summary>
    private static void DropInexactKeys(JToken token, Type type, IContractResolver fields)
    {
        switch (fields.ResolveContract(type), token)
        {
            case (JsonObjectContract record, JObject item):
                foreach (var key in item.Properties().ToList())
                    if (record.Properties.GetProperty(key.Name, StringComparison.Ordinal) is { Ignored: false } field)
                        DropInexactKeys(key.Value, field.PropertyType!, fields);
                    else
                        key.Remove();
                break;
            case (JsonArrayContract list, JArray items):
                foreach (var each in items)
                    DropInexactKeys(each, list.CollectionItemType!, fields);
                break;
        }
    }

    public static string Write(LevelInfo level) =>
        JsonConvert.SerializeObject(
            level,
            new JsonSerializerSettings(Settings) { DefaultValueHandling = DefaultValueHandling.Ignore }
        );

    // The checks made on reading a level file; writing one is left to the mapper.
    private abstract class ReadingConverter : JsonConverter
    {
        public sealed override bool CanWrite => false;

        protected abstract object Read(JsonReader reader, Type objectType);

        public sealed override object ReadJson(
            JsonReader reader,
            Type objectType,
            object? existingValue,
            JsonSerializer serializer
        ) => Read(reader, objectType);

        public sealed override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }

    /// <summary>The mapper would take "3" or 2.6 for 3: a level file that says either has a mistake in it.</summary>
    private sealed class WholeNumbers : ReadingConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(int) || objectType == typeof(uint);

        protected override object Read(JsonReader reader, Type objectType) =>
            (reader.TokenType, reader.Value, objectType == typeof(uint)) switch
            {
                (JsonToken.Integer, long number, false) when number is >= int.MinValue and <= int.MaxValue =>
                    (int)number,
                (JsonToken.Integer, long number, true) when number is >= 0 and <= uint.MaxValue => (uint)number,
                _ => throw new JsonSerializationException(
                    $"{reader.Path} must be a whole number{(objectType == typeof(uint) ? " of 0 or more" : "")}, not '{reader.Value}'."
                ),
            };
    }

    private sealed class NumberedEnums : ReadingConverter
    {
        public override bool CanConvert(Type objectType) => objectType.IsEnum;

        protected override object Read(JsonReader reader, Type objectType) =>
            reader.Value is long number
                ? Enum.ToObject(objectType, number)
                : throw new JsonSerializationException($"{reader.Path} must be a number, not '{reader.Value}'.");
    }
}
