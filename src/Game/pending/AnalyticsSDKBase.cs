/*
 * Takes a tag request without invoking the callback, so nothing may wait for it.
 */
namespace SDK;

public class AnalyticsSDKBase
{
    public void OnAdjustTag(E_AnalyticsType type, bool isInit, Action<string> campaignTagCallBack) { }
}
