/*
 * Message scheduling and cancelling calls; SendMessage does not invoke its callback, so callers
 * must not wait for it.
 */
namespace SDK;

public class NotifySDKBase
{
    public void SendMessage(
        string uid,
        string sendTime,
        string title,
        string body,
        string token,
        int type,
        Action<string> callback
    ) { }

    public void CancelMessage(string id, string token) { }
}
