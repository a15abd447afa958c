using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>
/// The one door to analytics. In its vocabulary "cash" is gold, "gold" is diamonds and "token" is arena gold.
/// </summary>
public static partial class AnalyticsSDKManager
{
    private const E_AnalyticsType Plomet = E_AnalyticsType.Plomet;

    private static HashSet<string> guideidList => Own.guideidList;
    private static RepeatGuard Events => Own.Events;
    private static RepeatGuard ChangedEvents => Own.ChangedEvents;

    private static AnalyticsSDKBase Bridge => SDKManager.GetInstance().MyAnalyticsSDK;
    private static string UID => Player.player?.UID ?? "";

    public static void Analyticss(string eventID, E_AnalyticsType type)
    {
        Report(() => Bridge.OnEvent(eventID, type));
        GameDebug.Log($"打点：{eventID}-type:{type}");
    }

    /// <summary>The very array that was sent last is dropped for a few seconds.</summary>
    public static void AnalyticsEvent(string eventID, E_AnalyticsType type, params (string Key, string Value)[] pairs)
    {
        if (!Events.Admits(pairs))
            return;
        Send(eventID, type, ToJson(pairs));
        Events.Sent(pairs);
    }

    /// <summary>Also drops an event that says the same as this player's last one of that id.</summary>
    public static void AnalyticsEvent1(string eventID, E_AnalyticsType type, params (string Key, string Value)[] pairs)
    {
        var json = ToJson(pairs);
        var said = json + UID;
        if (!ChangedEvents.Admits(pairs) || Preferences.GetString(eventID) == said)
            return;
        Report(() =>
        {
            if (Preferences.GetString(eventID) == said)
                return;
            Preferences.SetString(eventID, said);
            Preferences.Save();
            Bridge.OnEvent(eventID, json, type);
        });
        GameDebug.Log($"打点事件：{eventID}----------{json}");
        ChangedEvents.Sent(pairs);
    }

    /// <summary>Reports a tutorial step, once an installation.</summary>
    public static void AnalyticsGuide(string guideData)
    {
        if (guideidList.Contains(guideData))
            return;
        var json = ToJson([("guide_id", guideData)]);
        ReportOnce(
            guideData,
            () =>
            {
                Bridge.OnEvent("guide", json, Plomet);
                GameDebug.Log($"打点guide：{json}-type:{Plomet}");
            },
            () => guideidList.Add(guideData)
        );
    }

    public static void AnalyticsGuide1_0(string guideData)
    {
        if (GamePlay.Instance is { step1_0: true })
            AnalyticsGuide(guideData);
    }

    public static void UserSet(string id, object? value)
    {
        var property = Property(id, value);
        Report(() => Bridge.OnTrackUserSetEvent(property, Plomet));
    }

    public static void UserSetOnce(string id, object? value)
    {
        var property = Property(id, value);
        ReportOnce("UserSetOnce" + id + UID, () => Bridge.OnTrackUserSetOnceEvent(property, Plomet), null);
    }

    public static void UserSetOnceHunterGround(string id, IReadOnlyDictionary<string, object> value)
    {
        var property = Property(id, value);
        Report(() => Bridge.OnTrackUserSetOnceEvent(property, Plomet));
    }

    /// <summary>Adds to a total that is kept for this player, and sends the total.</summary>
    public static void UserAddSet(string id, int add)
    {
        var key = id + UID;
        // The total counts what was saved: what a failed transaction added never happened.
        Report(() =>
        {
            var value = AddTo(key, add);
            GameDebug.Log($"打点：{id}====>{value}");
            Bridge.OnTrackUserAdd(Property(id, value), Plomet);
        });
    }

    public static void UserPlayerProgress()
    {
        var player = Player.player;
        UserSet("current_cash", int.CreateSaturating(player.gold.ownCount));
        UserSet("current_gold", int.CreateSaturating(player.diamond.ownCount));
        UserSet("current_token", int.CreateSaturating(player.pvpGold.ownCount));
        UserSet("current_level_user", player.level.level);
        UserSet("current_level_PVP", player.PVPLevel.level);
        var chapter =
            BattleController.Instance.MissionPlay?.Mission?.chapter ?? ChapterController.Instance.currentChapter;
        UserSet("current_level_line", chapter?.modeList.GetValueOrDefault(ModeType.Main)?.currentMission?.missionID);
    }

    private static void Send(string eventID, E_AnalyticsType type, string json)
    {
        Report(() => Bridge.OnEvent(eventID, json, type));
        GameDebug.Log($"打点事件：{eventID}----------{json}");
    }

    // A report tells of what the save holds: one made inside a transaction goes once that has committed, and never if
    // it fails.
    private static void Report(Action send) => DataMgr.Instance.AfterCommit(send);

    private static string ToJson((string Key, string Value)[] pairs)
    {
        JObject json = [];
        foreach (var (key, value) in pairs)
            json[key] = value;
        return json.ToString(Formatting.None);
    }

    private static string Property(string id, object? value) =>
        new JObject { [id] = value is null ? null : JToken.FromObject(value) }.ToString(Formatting.None);

    // The mark that a report has gone is made as it goes: a report that a failed transaction dropped is made again the
    // next time. Two made in one transaction go once.
    private static void ReportOnce(string key, Action send, Action? marked)
    {
        if (Preferences.GetInt(key) == 1)
        {
            marked?.Invoke();
            return;
        }
        Report(() =>
        {
            marked?.Invoke();
            if (MarkOnce(key))
                send();
        });
    }

    private static bool MarkOnce(string key)
    {
        if (Preferences.GetInt(key) == 1)
            return false;
        Preferences.SetInt(key, 1);
        Preferences.Save();
        return true;
    }

    private static int AddTo(string key, int add)
    {
        var total = int.CreateSaturating((long)Preferences.GetInt(key) + add);
        // Written with the frame's other preferences at its end: a total is no reason to write the file at once.
        Preferences.SetInt(key, total);
        return total;
    }

    private sealed class RepeatGuard
    {
        private const float QuietSeconds = 3;

        private bool isSubmit = true;
        private object? adspairs;

        public bool Admits(object pairs)
        {
            if (pairs == adspairs)
                Schedule.After(QuietSeconds, () => isSubmit = true);
            else
                isSubmit = true;
            return isSubmit;
        }

        public void Sent(object pairs) => (adspairs, isSubmit) = (pairs, false);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly HashSet<string> guideidList = [];
        public readonly RepeatGuard Events = new();
        public readonly RepeatGuard ChangedEvents = new();
    }
}
