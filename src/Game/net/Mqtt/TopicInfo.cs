namespace Service;

/// <summary>A request that waits for its reply, and is published again until that comes.</summary>
public sealed class TopicInfo(string topicID, string data, Action<string>? cb, float timeRetry, bool needConnect)
{
    public string TopicID => topicID;
    public string Data => data;
    public Action<string>? CB => cb;
    public bool NeedConnect => needConnect;
    public bool IsSend { get; set; }
    public float timeResend { get; private set; } = Time.UnscaledElapsed + timeRetry;

    public void SetTime(float now) => timeResend = now + timeRetry;
}

/// <summary>A listener to a topic. Its callback returns true when it has heard enough.</summary>
public sealed class SubTopicInfo(string topicID, Func<string, bool> cb)
{
    public string TopicID => topicID;
    public Func<string, bool> CB => cb;
    public bool NeedRemove { get; set; }
}
