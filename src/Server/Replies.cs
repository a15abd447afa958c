using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Windage.Server;

/// <summary>A reply that carries no more than its code and text: a refusal, or a request that the gate cannot take.</summary>
internal sealed record Outcome(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("msg")] string Msg
)
{
    /// <summary>A request that the gate cannot take, with its status as the code.</summary>
    public static Outcome Of(System.Net.HttpStatusCode status) => new((int)status, $"{status}");
}

/// <summary>
/// The reply of a route that succeeds, with what it answers, if anything. Most routes answer an object, whose type is
/// looked at as it is first written; one that a start asks for names its answer's type.
/// </summary>
internal sealed record Answered<T>(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("msg")] string Msg,
    [property: JsonPropertyName("data")] T Data
);

/// <summary>
/// How replies are written. Most are written by looking at their types when each is first written, which costs some
/// milliseconds a type; the replies that a start asks for (the sign-in and its cloud copy, then the test group, the
/// guild, the switches, the mail, the clock and the seasons) have their ways of being written compiled with the server,
/// so that the first answers come as soon as later ones do and take no processor time from the start's other work.
/// </summary>
internal static class Replies
{
    private static readonly JsonSerializerOptions Options = ReadOnlyOptions();

    public static string Write(object reply) => JsonSerializer.Serialize(reply, reply.GetType(), Options);

    /// <summary>The reply as the bytes that are sent, with no text between.</summary>
    public static byte[] WriteUtf8(object reply) =>
        JsonSerializer.SerializeToUtf8Bytes(reply, reply.GetType(), Options);

    /// <summary>A part of replies to come, written once as they would write it.</summary>
    public static WrittenJson WriteOnce(object part) => new(WriteUtf8(part));

    private static JsonSerializerOptions ReadOnlyOptions()
    {
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = JsonTypeInfoResolver.Combine(CompiledReplies.Default, new DefaultJsonTypeInfoResolver()),
        };
        options.MakeReadOnly();
        return options;
    }
}

/// <summary>
/// JSON written once and sent as it stands in every reply that holds it, such as a board's first places, which each
/// asker is sent alike until one of them changes.
/// </summary>
[JsonConverter(typeof(Converter))]
internal sealed class WrittenJson(byte[] utf8)
{
    private sealed class Converter : JsonConverter<WrittenJson>
    {
        public override WrittenJson Read(
            ref Utf8JsonReader reader,
            Type typeToConvert,
            JsonSerializerOptions options
        ) => throw new NotSupportedException("A reply is only written.");

        public override void Write(Utf8JsonWriter writer, WrittenJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value._utf8, skipInputValidation: true);
    }

    private readonly byte[] _utf8 = utf8;
}

[JsonSerializable(typeof(Outcome))]
[JsonSerializable(typeof(Answered<object>))]
[JsonSerializable(typeof(Answered<Routes.StoredCopy>))]
[JsonSerializable(typeof(Routes.SignedIn))]
[JsonSerializable(typeof(Answered<Routes.TestGroup>))]
[JsonSerializable(typeof(Answered<Routes.ServerClock>))]
[JsonSerializable(typeof(Answered<Routes.Switch>))]
[JsonSerializable(typeof(Answered<Routes.PlayersGuild>))]
[JsonSerializable(typeof(Answered<Routes.MailBox>))]
[JsonSerializable(typeof(Answered<Routes.SeasonTimes>))]
[JsonSerializable(typeof(Answered<Routes.SeasonEntry<Routes.SeasonStanding>>))]
[JsonSerializable(typeof(Answered<Routes.SeasonEntry<Routes.CoopEntered>>))]
[JsonSerializable(typeof(Answered<Routes.CoopDay>))]
internal sealed partial class CompiledReplies : JsonSerializerContext;
