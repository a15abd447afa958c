namespace SDK;

/// <summary>Opens the platform's own text box for a gift code.</summary>
public class InputSDKBase
{
    public Action<string>? InputValueChangeCallBack;
    public Action<bool>? InputShowChangeCallBack;

    public virtual void InitInputSDK() { }

    public virtual void OpenInput(string cdkStr, Action<string>? valueChange, Action<bool>? showChange) =>
        (InputValueChangeCallBack, InputShowChangeCallBack) = (valueChange, showChange);

    public void OnInputValueChangeCallBack(string value) => InputValueChangeCallBack?.Invoke(value);

    public void OnInputShowChangeCallBack(bool isShow) => InputShowChangeCallBack?.Invoke(isShow);
}

/// <summary>No SDK answers on iOS.</summary>
public sealed class InputSDKIOS : InputSDKBase;
