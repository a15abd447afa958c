using System.Reflection;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace SDK;

/// <summary>Takes the SDK's messages, each in the public method of its name. A text that does not convert is dropped.</summary>
public abstract class SdkReceiver : Component
{
    private static readonly JsonSerializerSettings KeepDefaults = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
    };
    private static bool? s_isLogging
    {
        get => Own.s_isLogging;
        set => Own.s_isLogging = value;
    }

    protected static SDKManager Sdk => SDKManager.GetInstance();

    /// <summary>A JSON text with the values of its tokens left out.</summary>
    internal static string WithoutTokens(string json) =>
        Regex.Replace(json, """(?<=[tT]oken"\s*:\s*")(\\.|[^"\\])*""", "***");

    internal void Receive(string method, string text) =>
        GetType()
            .GetMethod(
                method,
                BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly,
                [typeof(string)]
            )
            ?.CreateDelegate<Action<string>>(this)(text);

    protected static void Trace(string heading, string text)
    {
        if (s_isLogging ??= Sdk.MyCommonSDK.IsLog())
            Log.Info($"[SDK] {heading}{WithoutTokens(text)}");
    }

    protected static void PassFlag(string text, Action<bool> take)
    {
        if (bool.TryParse(text, out var flag))
            take(flag);
    }

    protected static void PassRecord<T>(string json, Action<T> take)
        where T : SdkReply
    {
        T? record;
        try
        {
            record = JsonConvert.DeserializeObject<T>(json, KeepDefaults);
        }
        catch (JsonException)
        {
            return;
        }
        if (record is not null)
            take(record);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public bool? s_isLogging;
    }
}
