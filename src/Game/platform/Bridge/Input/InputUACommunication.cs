namespace SDK;

/// <summary>Receives what is typed in the platform's text box.</summary>
public sealed class InputUACommunication : SdkReceiver
{
    public void InputShowChangeCallBack(string isShow)
    {
        Trace("=== InputUACommunication === InputShowChangeCallBack ===> isShow:", isShow);
        PassFlag(isShow, Sdk.MyInputSDK.OnInputShowChangeCallBack);
    }

    public void InputValueChangeCallBack(string value)
    {
        // The value is a gift code, which is worth something.
        Trace("=== InputUACommunication === InputValueChangeCallBack ===> value:", "***");
        Sdk.MyInputSDK.OnInputValueChangeCallBack(value);
    }
}
