namespace SDK;

/// <summary>One of the platform SDK's managers, called by method name.</summary>
public interface INativeObject
{
    /// <summary>Null for a method that answers later, or not at all.</summary>
    object? Call(string method, params object[] args);
}

/// <summary>A class of the platform SDK, whose static fields hold its managers.</summary>
public sealed class NativeClass
{
    private readonly Dictionary<string, INativeObject> _statics = [];

    public INativeObject? GetStatic(string field = NativeBridge.InstanceField) => _statics.GetValueOrDefault(field);

    public void SetStatic(INativeObject value, string field = NativeBridge.InstanceField) => _statics[field] = value;
}

/// <summary>
/// The door between the game and the platform SDK. The host puts its managers in under their class names,
/// and they answer with text messages. A class that the host has left empty is silent.
/// </summary>
public sealed class NativeBridge
{
    public const string InstanceField = "Instance";
    public const string PlayerClass = "Windage.Player";
    public const string ActivityField = "currentActivity";

    private readonly Dictionary<string, NativeClass> _classes = [];

    public static NativeClass Class(string name)
    {
        var classes = Runtime.Get<NativeBridge>()._classes;
        return classes.GetValueOrDefault(name) ?? (classes[name] = new());
    }

    /// <summary>Queues a message for the receiver that has a method of that name. Any thread may send.</summary>
    public static void Send(string method, string text) => Schedule.Post(() => Answer(method, text));

    /// <summary>
    /// Hands a message to the receiver that has a method of that name at once, within the game's call that asked for
    /// it. Only the game's thread may answer so.
    /// </summary>
    public static void Answer(string method, string text)
    {
        foreach (var receiver in Scenes.Find(SDKManager.ReceiverName)?.GetAll<SdkReceiver>() ?? [])
            receiver.Receive(method, text);
    }
}
