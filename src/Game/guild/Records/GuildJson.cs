using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>
/// How the guild's replies are read. A required key that is missing throws, which ends the handling of the reply;
/// numbers that do not parse or are not finite, and nulls, read as 0.
/// </summary>
public static class GuildJson
{
    public static JToken Need(JToken obj, string key) =>
        obj[key] ?? throw new KeyNotFoundException($"The guild reply lacks \"{key}\".");

    public static bool Has(JToken obj, string key) => obj is JObject o && o.ContainsKey(key);

    public static string Text(JToken? value) => value is null || value.Type == JTokenType.Null ? "" : $"{value}";

    public static int Int(JToken? value) => Util.ToInt(Text(value));

    public static long Long(JToken? value) => Util.ToLong(Text(value));

    // A number past a float's range reads as infinite, which no card can show; it is as unreadable as one that does
    // not parse.
    public static float Float(JToken? value) =>
        value is null || value.Type == JTokenType.Null ? 0
        : Util.ToFloat(Text(value)) is var number && float.IsFinite(number) ? number
        : 0;

    /// <summary>Whole seconds since 1970 in UTC, as the local time.</summary>
    public static DateTime Time(JToken? value) => TimeUtil.GetServerTS(Int(value));

    /// <summary>
    /// Whole seconds since 1970 as a moment in UTC, for an end that is counted to: a zone changed meanwhile does not move
    /// it.
    /// </summary>
    public static DateTime Moment(JToken? value) => DateTime.UnixEpoch.AddSeconds(Int(value));

    public static string Text(JToken obj, string key) => Text(Need(obj, key));

    public static int Int(JToken obj, string key) => Int(Need(obj, key));
}
