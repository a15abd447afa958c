namespace SDK;

/// <summary>The device's services: its description, vibration, screen cut-out, and store and contact pages.</summary>
public class CommonSDKBase
{
    public Action<bool>? IsEUCallBack;

    public virtual void InitCommonSDK() { }

    public virtual void Review() { }

    /// <summary>JSON with model, osVersion and region; or empty.</summary>
    public virtual string GetPlatformInfo() => "";

    public virtual void CreateOneShot(long milliseconds, int amplitude) { }

    /// <summary>Vibrates in one of the system's own patterns.</summary>
    public virtual void CretePredefinedC(int effectId) { }

    public virtual void CreateWaveform(long[] timings, int repeat) { }

    public virtual bool IsLog() => true;

    /// <summary>Lets the player take back the consent to advertising.</summary>
    public virtual void RevocationUMP() { }

    public virtual void ContactUs() { }

    public virtual void HideSplash() { }

    /// <summary>Whether the screen has a cut-out.</summary>
    public virtual bool GetBangsInfo() => false;

    public virtual int GetStatusBarHeight() => 0;

    /// <summary>JSON with safeInsetBottom, safeInsetLeft and safeInsetRight; or empty.</summary>
    public virtual string GetNotchParams() => "";

    public virtual int GetBarOrientation() => 3;

    public virtual void IsEU(Action<bool>? callback) => IsEUCallBack = callback ?? IsEUCallBack;

    public virtual string GetFirebaseToken() => "";

    public virtual void InitializeSDK() { }

    public virtual void OpenAPPStore() => WebPages.Open(WebPages.Store);

    public virtual void ShowAPPStore(string storePackageName) { }

    public void OnIsEUCallBack(bool isEU) => IsEUCallBack?.Invoke(isEU);
}

/// <summary>No SDK answers on iOS.</summary>
public sealed class CommonSDKIOS : CommonSDKBase;
