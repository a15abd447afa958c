/*
 * Hands reminders to a native manager object that InitNotification fetches, and sends nothing
 * while jo is null. A reminder's id is not returned but comes as a message through
 * NotifyUACommunication; the caller has to keep it for CancelMessage.
 */
namespace SDK;

/// <summary>Forwards to the SDK's notification manager.</summary>
public sealed class NotifySDKAndroid : NotifySDKBase
{
    public const string ClassName = "Tarquell.sdk.common.FCMManager";

    private NativeClass? jc;
    private INativeObject? jo;

    public override void InitNotification()
    {
        jc = NativeBridge.Class(ClassName);
        jo = jc.GetStatic();
    }

    public override void SendMessage(
        string uid,
        string sendTime,
        string title,
        string body,
        string token,
        int type,
        Action<string>? callback
    )
    {
        // Stored before the native call, so an id sent during it reaches this caller.
        base.SendMessage(uid, sendTime, title, body, token, type, callback);
        jo?.Call("sendMessage", uid, sendTime, title, body, token, type);
    }

    public override void CancelMessage(string messageId, string token) => jo?.Call("cancelMessage", messageId, token);
}
