/*
 * Turns the platform's JSON sign-in messages into typed records and hands them to the current
 * account bridge. SdkReceiver.Receive finds the method by its exact name, so renaming one silently
 * drops its messages.
 */
namespace SDK;

/// <summary>Receives the answers to sign-in requests.</summary>
public sealed class AccountUACommunication : SdkReceiver
{
    public void LoginSuccessCallBack(string result)
    {
        Trace("=== LoginUACommunication === LoginSuccessCallBack ===> result:", result);
        PassRecord<LoginChannelSuccessInfo>(result, Sdk.MyAccountSDK.OnLoginChannelSuccessCallBack);
    }

    public void LoginFailCallBack(string result)
    {
        Trace("=== LoginUACommunication === LoginFailCallBack ===> result:", result);
        PassRecord<LoginFailInfo>(result, Sdk.MyAccountSDK.OnLoginChannelFailCallBack);
    }
}
