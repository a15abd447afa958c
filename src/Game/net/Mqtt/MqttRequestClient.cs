using System.Collections.Concurrent;
using System.Text;
using MQTTnet;
using MQTTnet.Protocol;

namespace Service;

/// <summary>
/// Requests and replies over MQTT. Each request has a topic of its own, on which the gateway answers without a
/// subscription. The client connects on demand and disconnects when nobody waits.
/// </summary>
public partial class MqttRequestClient : Component
{
    private const string BareError = """{"Error": "1"}""";
    private const string FailedError = """{"Error": "1", "result":{"msg":"1"}}""";
    private const string LostError = """{"Error": "1", "result":{}}""";

    private static MqttRequestClient? s_instance
    {
        get => Own.s_instance;
        set => Own.s_instance = value;
    }

    private readonly OrderedDictionary<string, TopicInfo> mTopics = [];
    private readonly Dictionary<string, List<SubTopicInfo>> mSubTopics = [];
    private readonly ConcurrentQueue<(string Topic, byte[] Payload)> _received = [];
    private int msgId;

    public static MqttRequestClient Instance
    {
        get
        {
            if (!s_instance.Exists())
                Scenes.Permanent.Adopt(new SceneObject(nameof(MqttRequestClient)).Add<MqttRequestClient>().Owner);
            return s_instance!;
        }
    }

    /// <summary>Reading it advances the counter.</summary>
    public int MsgId => msgId++;

    /// <summary>Queues a request. The reply, or an error reply made here, reaches the callback on the main thread.</summary>
    public virtual void Public(string topic, string data, Action<string>? cb, float retryTime, bool needConnect = false)
    {
        var key = $"{topic}/{MsgId}";
        mTopics[key] = new TopicInfo(key, data, cb, retryTime, needConnect);
        if (!IsConnected)
            Connect();
    }

    public virtual void SubscribeTopics(string topic, Func<string, bool> cb)
    {
        if (!mSubTopics.TryGetValue(topic, out var listeners))
            mSubTopics[topic] = listeners = [];
        if (listeners.Exists(listener => listener.CB == cb))
        {
            Log.Error($"Already Sub Topic[{topic}][{cb}]");
            return;
        }
        listeners.Add(new SubTopicInfo(topic, cb));
        if (!IsConnected)
            Connect();
    }

    /// <summary>The broker holds no subscription of ours, so there is nothing to end.</summary>
    public virtual void UnsubscribeTopics() { }

    protected override void Created()
    {
        if (s_instance.Exists())
            Owner.Destroy();
        else
            s_instance = this;
    }

    protected override void Update()
    {
        ProcessMqttEvents();
        PublicTopics();
        if (IsConnected && mTopics.Count + mSubTopics.Count == 0)
            Disconnect();
    }

    protected override void Destroyed() => CloseConnection();

    protected virtual void ProcessMqttEvents()
    {
        // What arrives while these are handled waits for the next frame, so a flood of messages can't hold one.
        for (var left = _received.Count; left > 0 && _received.TryDequeue(out var message); left--)
            DecodeMessage(message.Topic, message.Payload);
        if (Interlocked.Exchange(ref mqttClientConnectionClosed, false))
            OnConnectionLost();
    }

    protected virtual void PublicTopics()
    {
        if (!IsConnected)
            return;
        var now = Time.UnscaledElapsed;
        foreach (var request in mTopics.Values)
        {
            if (request.IsSend && request.timeResend >= now)
                continue;
            request.IsSend = true;
            request.SetTime(now);
            OutstandingIo.Track(
                client!.PublishStringAsync(request.TopicID, request.Data, MqttQualityOfServiceLevel.ExactlyOnce)
            );
        }
    }

    protected virtual void DecodeMessage(string topic, byte[] payload)
    {
        var text = Encoding.UTF8.GetString(payload);
        if (mTopics.Remove(topic, out var request))
            Log.Guard(request.CB, text);
        if (!mSubTopics.TryGetValue(topic, out var listeners))
            return;
        foreach (var listener in listeners.ToArray())
            Log.Guard(() => listener.NeedRemove = listener.CB(text));
        listeners.RemoveAll(listener => listener.NeedRemove);
        if (listeners.Count == 0)
            mSubTopics.Remove(topic);
    }

    // Both tables are emptied first, so that a callback may ask again.
    private void FailEveryone(string toRequests, string toListeners)
    {
        var requests = mTopics.Values.ToList();
        var listeners = mSubTopics.Values.SelectMany(list => list).ToList();
        mTopics.Clear();
        mSubTopics.Clear();
        requests.ForEach(request => Log.Guard(request.CB, toRequests));
        listeners.ForEach(listener => Log.Guard(() => listener.CB(toListeners)));
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public MqttRequestClient? s_instance;
    }
}
