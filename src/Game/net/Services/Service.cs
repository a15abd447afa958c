/*
 * Gives each service one instance per game and turns its calls into JSON requests over MQTT. The
 * StartTopic overloads all end in the one that takes text, which hands the payload to
 * MqttRequestClient, and the reply comes back parsed. SubTopic does the same for messages that the
 * server sends unasked.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Service;

/// <summary>Base of the game server's services: one instance, and requests on topics below its name.</summary>
public abstract class Service<T>(string serviceName = "")
    where T : class, new()
{
    public const string KEY_ERROR = "Error";
    public const string KEY_Result = "Result";
    /// <summary>
    /// The error value that the request client puts in the replies it makes itself when a
    /// connection fails or is lost.
    /// </summary>
    public const string ErrNetworkFailed = "1";

    private const float DefaultRetrySeconds = 10;

    /// <summary>
    /// Created on first use and kept in the game's runtime, so two games in one process have
    /// separate instances.
    /// </summary>
    public static T Instance => Runtime.Get<Kept>().Value ??= new T();

    public string ServiceName { get; protected set; } = serviceName;

    /// <summary>The seconds after which an unanswered request is sent again, by topic.</summary>
    public Dictionary<string, float> TopicRetryTime { get; } = [];

    /// <summary>
    /// Read from the platform at each use, so a change of user shows in the next request.
    /// </summary>
    private static Dictionary<string, object?> CommonParams =>
        new()
        {
            ["game"] = Platform.Instance.GameID,
            ["channel"] = Platform.Instance.ChannelID,
            ["version"] = Platform.Instance.Version,
            ["user_id"] = Platform.Instance.UserID,
        };

    public string GetTopic(string handler) => $"{ServiceName}/{handler}";

    /// <summary>
    /// Changes and returns the dictionary it is given, or a new one for null. The common values
    /// replace entries of the same name.
    /// </summary>
    public Dictionary<string, object?> AddCommonParam(Dictionary<string, object?>? param)
    {
        param ??= [];
        foreach (var (key, value) in CommonParams)
            param[key] = value;
        return param;
    }

    public JObject AddCommonParam(JObject? param)
    {
        param ??= [];
        foreach (var (key, value) in CommonParams)
            param[key] = new JValue(value);
        return param;
    }

    public void StartTopic(string handler, Action<JToken>? callBack) => StartTopic(handler, "", callBack);

    public void StartTopic(string handler, JObject? param, Action<JToken>? callBack) =>
        StartTopic(handler, param?.ToString(Formatting.None), callBack);

    /// <summary>
    /// Null gives an empty payload, whereas an empty dictionary is sent as {}.
    /// </summary>
    public void StartTopic(string handler, Dictionary<string, object?>? param, Action<JToken>? callBack) =>
        StartTopic(handler, param is null ? "" : JsonConvert.SerializeObject(param), callBack);

    // Payloads carry codes and user ids, so only their lengths are logged.
    public void StartTopic(string handler, string? payload, Action<JToken>? callBack)
    {
        payload ??= "";
        Log.Info("StartTopic:" + payload.Length);
        var topic = GetTopic(handler);
        // The client adds a number to the topic, so handler HD_Redeem of RedeemCodeSorvu may go
        // out as RedeemCodeSorvu/HD_Redeem/7. The retry time is looked up by the topic without
        // that number, but with the service name.
        MqttRequestClient.Instance.Public(
            topic,
            payload,
            callBack is null ? null : OnReply,
            TopicRetryTime.GetValueOrDefault(topic, DefaultRetrySeconds)
        );

        // Runs on the main thread. Text that isn't JSON is logged and doesn't reach the callback.
        void OnReply(string text)
        {
            Log.Info($"Topic [{topic}] ReturnStart[{text.Length}]");
            if (Parse(topic, text) is { } reply)
                callBack(reply);
        }
    }

    /// <summary>Listens until the callback returns true.</summary>
    public void SubTopic(string handler, Func<JToken, bool>? cb)
    {
        Log.Info("Service SubTopic:" + handler);
        var topic = GetTopic(handler);
        // A message that can't be parsed counts as false, so the listener stays. When the
        // connection fails, is lost or is ended, the callback gets an error object and the
        // listener is dropped whatever it returns.
        if (cb is null)
            Log.Error("Service SubTopic but no Cb");
        else
            MqttRequestClient.Instance.SubscribeTopics(topic, text => Parse(topic, text) is { } message && cb(message));
    }

    private sealed class Kept
    {
        public T? Value;
    }

    /// <summary>
    /// Null for text that isn't JSON; only its length is logged, as it may hold private data.
    /// </summary>
    private static JToken? Parse(string topic, string text)
    {
        try
        {
            return JToken.Parse(text);
        }
        catch (JsonException)
        {
            Log.Error($"Convert Server topic[{topic}] Return Data[{text.Length}] Error");
            return null;
        }
    }
}
