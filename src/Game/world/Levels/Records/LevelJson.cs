using Newtonsoft.Json;

namespace FrameWork.Levels;

/// <summary>The encoding of level files: enumerations as numbers, and nothing written that has its default.</summary>
public static class LevelJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
        CheckAdditionalContent = true,
        Converters = [new NumberedEnums()],
    };

    public static LevelInfo Read(string json) =>
        JsonConvert.DeserializeObject<LevelInfo>(json, Settings)
        ?? throw new JsonSerializationException("The level file is empty.");

    public static string Write(LevelInfo level) =>
        JsonConvert.SerializeObject(
            level,
            new JsonSerializerSettings(Settings) { DefaultValueHandling = DefaultValueHandling.Ignore }
        );

    private sealed class NumberedEnums : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => objectType.IsEnum;

        public override object ReadJson(
            JsonReader reader,
            Type objectType,
            object? existingValue,
            JsonSerializer serializer
        ) =>
            reader.Value is long number
                ? Enum.ToObject(objectType, number)
                : throw new JsonSerializationException($"{reader.Path} must be a number, not '{reader.Value}'.");

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
