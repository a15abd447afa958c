using SDK;

namespace Windage.Desktop.Sdk;

/// <summary>Answers for the phone SDK. Nothing is charged, and nothing leaves this computer.</summary>
internal static class DesktopSdk
{
    public static void Install()
    {
        NativeBridge.Class(AccountSDKAndroid.ClassName).SetStatic(new DesktopAccounts());
        NativeBridge.Class(AdSDKAndriod.ClassName).SetStatic(new DesktopAds());
        NativeBridge.Class(AnalyticsSDKAndroid.ClassName).SetStatic(Runtime.Current.Provide(new DesktopAnalytics()));
        NativeBridge.Class(IAPSDKAndriod.ClassName).SetStatic(new DesktopStore());
        var device = new DesktopDevice();
        NativeBridge.Class(CommonSDKAndroid.ClassName).SetStatic(device);
        NativeBridge.Class(NativeBridge.PlayerClass).SetStatic(device, NativeBridge.ActivityField);
    }

    public static void Send(string method, SdkReply reply) =>
        NativeBridge.Send(method, Newtonsoft.Json.JsonConvert.SerializeObject(reply));
}
