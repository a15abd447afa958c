using Newtonsoft.Json;

namespace SDK;

/// <summary>A record that the SDK sends as JSON. Its text form is safe to log.</summary>
public abstract class SdkReply
{
    public override string ToString() => SdkReceiver.WithoutTokens(JsonConvert.SerializeObject(this));
}
