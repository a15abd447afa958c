using System.Collections.Frozen;

namespace FrameWork;

// The attribution service knows each milestone by a token, which the settings under "Attribution" may replace.
public static partial class AnalyticsSDKManager
{
    private const string LevelUpToken = "cd6nub";
    private const string AdvertisementToken = "qa3mtz";

    private static readonly FrozenDictionary<int, string> LevelTokens = new Dictionary<int, string>
    {
        [5] = "ps9hre",
        [10] = "wg3tqm",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<int, string> AdvertisementCountTokens = new Dictionary<int, string>
    {
        [1] = "rw5kyb",
        [5] = "hn7cxs",
        [10] = "vj2rpe",
        [15] = "tz8wdn",
        [20] = "mk4yfa",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<int, (string Started, string Won)> MissionTokens = new Dictionary<
        int,
        (string Started, string Won)
    >
    {
        [5] = ("fr6pjc", "bn5zrk"),
        [10] = ("zh4yqd", "ya8vcq"),
        [15] = ("ot3kwa", "ku7dnp"),
        [20] = ("gm9xrt", "xe2mws"),
    }.ToFrozenDictionary();

    public static void AnalyticsLevelUp(int level)
    {
        Analyticss("level_up", E_AnalyticsType.Firebase);
        Attribute(LevelUpToken);
        if (level is 3 or 5 or 10 or 20)
            Analyticss("lv" + level, E_AnalyticsType.Firebase);
        if (LevelTokens.TryGetValue(level, out var token))
            Attribute(token);
    }

    /// <param name="mode">1 when a story mission is started, 2 when it is won.</param>
    /// <param name="mission">The mission's index.</param>
    public static void AnalyticsMissionStartOrOut(int mode, int mission)
    {
        if (mode is 1 or 2 && MissionTokens.TryGetValue(mission, out var tokens))
            Attribute(mode == 1 ? tokens.Started : tokens.Won);
    }

    public static void AnalyticsLookAds()
    {
        Attribute(AdvertisementToken);
        var count = AddTo(UID + AdvertisementToken, 1);
        if (AdvertisementCountTokens.TryGetValue(count, out var token))
            Attribute(token);
    }

    internal static string AttributionToken(string name) => App.Setting("Attribution:" + name, name);

    private static void Attribute(string token) => Analyticss(AttributionToken(token), E_AnalyticsType.Adjust);
}
