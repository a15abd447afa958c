/*
 * Reaches device services through a native manager object that InitCommonSDK fetches. Most answers
 * are returned directly, and a missing object or an answer of the wrong type gives a harmless
 * default such as an empty text. IsEU is different: its answer comes as a message through
 * CommonUACommunication to the stored callback.
 */
namespace SDK;

/// <summary>Forwards to the SDK's manager of device services.</summary>
public sealed class CommonSDKAndroid : CommonSDKBase
{
    public const string ClassName = "Tarquell.sdk.common.CommonManager";

    private NativeClass? jc;
    private INativeObject? jo;

    public override void InitCommonSDK()
    {
        jc = NativeBridge.Class(ClassName);
        jo = jc.GetStatic();
    }

    public override void Review() => jo?.Call("review");

    public override string GetPlatformInfo() => jo?.Call("getPlatformInfo") as string ?? "";

    public override void CreateOneShot(long milliseconds, int amplitude) =>
        jo?.Call("createOneShot", milliseconds, amplitude);

    public override void CretePredefinedC(int effectId) => jo?.Call("cretePredefined", effectId);

    public override void CreateWaveform(long[] timings, int repeat) => jo?.Call("createWaveform", timings, repeat);

    /// <summary>
    /// Without a bool answer the base class decides, which means true: logging stays on unless the
    /// platform turns it off.
    /// </summary>
    public override bool IsLog() => jo?.Call("isLog") as bool? ?? base.IsLog();

    public override void RevocationUMP() => jo?.Call("revocationUMP");

    public override void ContactUs() => jo?.Call("contactUs");

    /// <summary>
    /// The class name is built from the application id, so "com.example.app" gives
    /// "com.example.app.SplashActivity". It does not use jo and so works before InitCommonSDK.
    /// </summary>
    public override void HideSplash() =>
        NativeBridge.Class(App.Setting("ApplicationId") + ".SplashActivity").GetStatic()?.Call("hideSplash");

    public override bool GetBangsInfo() => jo?.Call("getBangsInfo") is true;

    /// <summary>
    /// The answer must be a boxed int; a boxed long fails the conversion and gives 0.
    /// </summary>
    public override int GetStatusBarHeight() => jo?.Call("getStatusBarHeight") as int? ?? 0;

    public override string GetNotchParams() => jo?.Call("getNotchParams") as string ?? "";

    public override void IsEU(Action<bool>? callback)
    {
        base.IsEU(callback);
        jo?.Call("isEU");
    }

    public override string GetFirebaseToken() => jo?.Call("getFirebaseToken") as string ?? "";

    /// <summary>
    /// Calls the object in the player class's activity field, not the manager in jo.
    /// </summary>
    public override void InitializeSDK() =>
        NativeBridge.Class(NativeBridge.PlayerClass).GetStatic(NativeBridge.ActivityField)?.Call("initializeSDK");

    public override void ShowAPPStore(string storePackageName) => jo?.Call("showAPPStore", storePackageName);
}
