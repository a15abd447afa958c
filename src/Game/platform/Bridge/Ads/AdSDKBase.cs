/*
 * Remembers who asked for an advertisement and reports its states and revenue to them.
 * Interstitial and reward advertisements have separate state callbacks. The show methods store the
 * callbacks, a subclass adds the native request, and AdUACommunication feeds the answers in. Used
 * as is, nothing is ready and nothing is requested.
 */
namespace SDK;

/// <summary>The kinds of advertisement. The SDK is told the member's name.</summary>
public enum E_AdType
{
    InterstitialAd,
    RewardVideoAd,
}

/// <summary>What an advertisement goes through. The SDK sends the number.</summary>
public enum E_AdCallBackState
{
    /// <summary>
    /// The order is part of the protocol: "0" arrives as LoadFailed and "8" as Rewarded, so
    /// inserting or moving a member changes the meaning of incoming numbers.
    /// </summary>
    LoadFailed,
    LoadSuccess,
    CallShow,
    Start,
    Display,
    DisplayFailed,
    Click,
    Completed,
    Rewarded,
    Close,
}

/// <summary>Shows advertisements. Both kinds report their revenue to the latest requester.</summary>
public class AdSDKBase
{
    public Action<E_AdCallBackState>? InterstitialAdCallBack;
    public Action<E_AdCallBackState>? RewardVideoAdCallBack;
    public Action<double>? AdRevenueCallBack;

    public virtual void InitAdSDK() { }

    public virtual bool IsReady(E_AdType type) => false;

    public virtual void ShowInterstitialAd(
        string adPosition,
        Action<E_AdCallBackState>? stateCallback,
        Action<double>? revenueCallback
    )
    {
        // A null callback keeps the one from an earlier request. State and revenue are decided
        // separately, so the two may belong to different requesters.
        InterstitialAdCallBack = stateCallback ?? InterstitialAdCallBack;
        AdRevenueCallBack = revenueCallback ?? AdRevenueCallBack;
    }

    public virtual void ShowRewardVideoAd(
        string adPosition,
        Action<E_AdCallBackState>? stateCallback,
        Action<double>? revenueCallback
    )
    {
        RewardVideoAdCallBack = stateCallback ?? RewardVideoAdCallBack;
        AdRevenueCallBack = revenueCallback ?? AdRevenueCallBack;
    }

    public void OnInterstitialAdCallBackState(string adState) => Report(InterstitialAdCallBack, adState);

    public void OnRewardedVideoAdCallBackState(string adState) => Report(RewardVideoAdCallBack, adState);

    public void OnAdRevenueCallBack(double revenue) => AdRevenueCallBack?.Invoke(revenue);

    private static void Report(Action<E_AdCallBackState>? callback, string adState)
    {
        // Text that is not an integer is dropped. A number without a member, such as "12", is
        // still passed on, so callbacks need to tolerate unnamed values.
        if (int.TryParse(adState, out var state))
            callback?.Invoke((E_AdCallBackState)state);
    }
}

/// <summary>No SDK answers on iOS.</summary>
public sealed class AdSDKIOS : AdSDKBase;
