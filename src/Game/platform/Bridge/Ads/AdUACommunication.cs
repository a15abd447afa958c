/*
 * Logs advertisement messages and passes them to the current ad bridge. States go on as text,
 * which AdSDKBase parses, while revenue is parsed here, so an unreadable amount never reaches the
 * bridge.
 */
using System.Globalization;

namespace SDK;

/// <summary>Receives the states and the revenue of advertisements.</summary>
public sealed class AdUACommunication : SdkReceiver
{
    public void InterstitialAdCallBackState(string adState)
    {
        Trace("=== AdUACommunication === InterstitialAdState ===> adState:", adState);
        Sdk.MyAdSDK.OnInterstitialAdCallBackState(adState);
    }

    public void RewardVideoAdCallBackState(string adState)
    {
        Trace("=== AdUACommunication === RewardedVideoAdState ===> adState:", adState);
        Sdk.MyAdSDK.OnRewardedVideoAdCallBackState(adState);
    }

    public void AdRevenueCallBack(string adRevenue)
    {
        Trace("=== AdUACommunication === AdRevenueCallBack ===> adRevenue:", adRevenue);
        // The invariant culture reads "0.5" as one half whatever the device's locale. NaN and
        // infinity can parse as doubles, so the second test is needed to let only finite amounts
        // through.
        if (
            double.TryParse(adRevenue, NumberStyles.Float, CultureInfo.InvariantCulture, out var revenue)
            && double.IsFinite(revenue)
        )
            Sdk.MyAdSDK.OnAdRevenueCallBack(revenue);
    }
}
