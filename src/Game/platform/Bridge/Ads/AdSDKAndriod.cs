/*
 * Asks a native manager object to show advertisements at a named position. InitAdSDK fetches that
 * object; while jo is null, IsReady is false and the show methods only store their callbacks.
 * States and revenue come back as messages through AdUACommunication to the base class.
 */
namespace SDK;

/// <summary>Forwards to the SDK's advertisement manager.</summary>
public sealed class AdSDKAndriod : AdSDKBase
{
    public const string ClassName = "Tarquell.sdk.ad.AdManager";

    private NativeClass? jc;
    private INativeObject? jo;

    public override void InitAdSDK()
    {
        jc = NativeBridge.Class(ClassName);
        jo = jc.GetStatic();
    }

    public override bool IsReady(E_AdType type) => jo?.Call("isReady", type.ToString()) is true;

    public override void ShowInterstitialAd(
        string adPosition,
        Action<E_AdCallBackState>? stateCallback,
        Action<double>? revenueCallback
    )
    {
        // Stored first, so that a state sent during the native call already reaches this
        // requester.
        base.ShowInterstitialAd(adPosition, stateCallback, revenueCallback);
        jo?.Call("showInterstitialAd", adPosition);
    }

    public override void ShowRewardVideoAd(
        string adPosition,
        Action<E_AdCallBackState>? stateCallback,
        Action<double>? revenueCallback
    )
    {
        base.ShowRewardVideoAd(adPosition, stateCallback, revenueCallback);
        jo?.Call("showRewardVideoAd", adPosition);
    }
}
