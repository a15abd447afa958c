/*
 * Opens the native text box through the object that InitInputSDK fetches; while jo is null,
 * OpenInput only stores the callbacks. InputUACommunication brings back the typed text and the
 * visibility.
 */
namespace SDK;

/// <summary>Forwards to the SDK's text box.</summary>
public sealed class InputSDKAndroid : InputSDKBase
{
    public const string ClassName = "Tarquell.sdk.view.CDKManager";

    private NativeClass? jc;
    private INativeObject? jo;

    public override void InitInputSDK()
    {
        jc = NativeBridge.Class(ClassName);
        jo = jc.GetStatic();
    }

    public override void OpenInput(string cdkStr, Action<string>? valueChange, Action<bool>? showChange)
    {
        // Replaces both callbacks, even with null, before the box can report.
        base.OpenInput(cdkStr, valueChange, showChange);
        jo?.Call("openInput", cdkStr);
    }
}
