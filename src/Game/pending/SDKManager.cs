/*
 * Single access point for four SDK services, created together with the shared instance, so they
 * exist before InitALLSDK runs.
 */
namespace SDK;

public class SDKManager
{
    private static readonly SDKManager Instance = new();

    public CommonSDKBase MyCommonSDK = new();
    public IAPSDKBase MyIAPSDK = new();
    public AnalyticsSDKBase MyAnalyticsSDK = new();
    public NotifySDKBase MyNotifySDK = new();

    public static SDKManager GetInstance() => Instance;

    public void InitALLSDK() { }
}
