using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>The envelope of every reply of the game server.</summary>
/// <param name="Code">As text, whether it came as a string or as a number.</param>
/// <param name="Data">An empty object when the reply has none.</param>
/// <param name="Message">Why the request was refused.</param>
public sealed record GateReply(string Code, JToken Data, string Message)
{
    public bool IsSuccess => Code == "200";

    /// <summary>The server no longer accepts the sign-in.</summary>
    public bool IsSignedOut => Code == "-1";

    /// <summary>Dates stay the texts that the server wrote.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static GateReply Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var reply = JObject.Load(reader);
        return new(
            $"{reply["code"]}",
            reply["data"] is { Type: not JTokenType.Null } data ? data : new JObject(),
            $"{reply["msg"]}"
        );
    }
}
