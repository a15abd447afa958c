namespace SDK;

/// <summary>Receives the ids of scheduled reminders.</summary>
public sealed class NotifyUACommunication : SdkReceiver
{
    public void SendMessageCallBack(string result) => Sdk.MyNotifySDK.OnSendMessageCallBack(result);
}
