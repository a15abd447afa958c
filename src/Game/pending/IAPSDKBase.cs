namespace SDK;

public class IAPSDKBase
{
    public void IAPInitCallBack(Action<bool> callback) { }
}
