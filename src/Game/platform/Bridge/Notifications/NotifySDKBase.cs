namespace SDK;

/// <summary>Schedules reminders that reach the player while the game is closed.</summary>
public class NotifySDKBase
{
    public Action<string>? SendMessageCallBack;

    public virtual void InitNotification() { }

    /// <summary>The callback gets the id with which to cancel the reminder. The time is in Unix seconds.</summary>
    public virtual void SendMessage(
        string uid,
        string sendTime,
        string title,
        string body,
        string token,
        int type,
        Action<string>? callback
    ) => SendMessageCallBack = callback ?? SendMessageCallBack;

    public virtual void CancelMessage(string messageId, string token) { }

    public void OnSendMessageCallBack(string messageId) => SendMessageCallBack?.Invoke(messageId);
}

/// <summary>No SDK answers on iOS.</summary>
public sealed class NotifySDKIOS : NotifySDKBase;
