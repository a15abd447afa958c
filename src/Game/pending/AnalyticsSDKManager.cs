/*
 * Static entry point for events and user properties; each call returns at once and keeps nothing.
 */
namespace FrameWork;

public static class AnalyticsSDKManager
{
    public static void AnalyticsGuide(string guideData) { }

    public static void UserSet(string id, object value) { }

    public static void UserSetOnce(string id, object value) { }

    public static void UserAddSet(string id, int add) { }

    public static void UserPlayerProgress() { }

    public static void Analyticss(string eventID, E_AnalyticsType type) { }

    /// <summary>
    /// Pairs are passed as tuples, such as ("level", "3"); with none given the array is empty, not
    /// null.
    /// </summary>
    public static void AnalyticsEvent(
        string eventID,
        E_AnalyticsType type,
        params (string Key, string Value)[] pairs
    ) { }

    public static void AnalyticsMissionStartOrOut(int state, int index) { }
}
