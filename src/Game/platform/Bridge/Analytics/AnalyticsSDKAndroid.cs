/*
 * Passes events and player properties, as text the caller has prepared, to a native manager
 * object. InitAnalyticsSDK fetches the object, and until then nothing is sent. Only OnAdjustTag
 * expects an answer: the base class keeps its callback, and the tag arrives through
 * CommonUACommunication.
 */
namespace SDK;

/// <summary>Forwards to the SDK's analytics manager.</summary>
public sealed class AnalyticsSDKAndroid : AnalyticsSDKBase
{
    public const string ClassName = "Tarquell.sdk.analytics.AnalyticsManager";

    private NativeClass? jc;
    private INativeObject? jo;

    public override void InitAnalyticsSDK()
    {
        jc = NativeBridge.Class(ClassName);
        jo = jc.GetStatic();
    }

    /// <summary>
    /// Both overloads call the same native method, which gets two strings without event data and
    /// three with it; the channel is last in both.
    /// </summary>
    public override void OnEvent(string eventId, E_AnalyticsType type) => jo?.Call("onEvent", eventId, type.ToString());

    public override void OnEvent(string eventId, string eventData, E_AnalyticsType type) =>
        jo?.Call("onEvent", eventId, eventData, type.ToString());

    public override void OnTrackUserSetOnceEvent(string userData, E_AnalyticsType type) =>
        jo?.Call("onTrackUserSetOnceEvent", userData, type.ToString());

    public override void OnTrackUserSetEvent(string userData, E_AnalyticsType type) =>
        jo?.Call("onTrackUserSetEvent", userData, type.ToString());

    public override void OnTrackUserAdd(string userData, E_AnalyticsType type) =>
        jo?.Call("onTrackUserAdd", userData, type.ToString());

    public override void OnAdjustTag(E_AnalyticsType type, bool isInit, Action<string>? campaignTagCallBack)
    {
        // Stored before the request, in case the host answers within the call. A null callback
        // keeps the earlier one.
        base.OnAdjustTag(type, isInit, campaignTagCallBack);
        jo?.Call("onAdjustTag", type.ToString(), isInit);
    }
}
