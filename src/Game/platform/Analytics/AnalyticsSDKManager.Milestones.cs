namespace FrameWork;

// The attribution service knows each milestone by a token, which the settings under "Attribution" may replace. The
// tables are switches: a table built at the type's first use was compiled then, for ten milliseconds, in the frame in
// which a boss fight's reward raised the player's level.
public static partial class AnalyticsSDKManager
{
    private const string LevelUpToken = "cd6nub";
    private const string AdvertisementToken = "qa3mtz";

    public static void AnalyticsLevelUp(int level)
    {
        Analyticss("level_up", E_AnalyticsType.Firebase);
        Attribute(LevelUpToken);
        if (level is 3 or 5 or 10 or 20)
            Analyticss("lv" + level, E_AnalyticsType.Firebase);
        if (LevelToken(level) is { } token)
            Attribute(token);
    }

    /// <param name="mode">1 when a story mission is started, 2 when it is won.</param>
    /// <param name="mission">The mission's index.</param>
    public static void AnalyticsMissionStartOrOut(int mode, int mission)
    {
        if (mode is 1 or 2 && MissionTokens(mission) is (var started, var won))
            Attribute(mode == 1 ? started : won);
    }

    public static void AnalyticsLookAds()
    {
        Attribute(AdvertisementToken);
        var count = AddTo(UID + AdvertisementToken, 1);
        if (AdvertisementCountToken(count) is { } token)
            Attribute(token);
    }

    private static string? LevelToken(int level) =>
        level switch
        {
            5 => "ps9hre",
            10 => "wg3tqm",
            _ => null,
        };

    private static string? AdvertisementCountToken(int count) =>
        count switch
        {
            1 => "rw5kyb",
            5 => "hn7cxs",
            10 => "vj2rpe",
            15 => "tz8wdn",
            20 => "mk4yfa",
            _ => null,
        };

    private static (string Started, string Won)? MissionTokens(int mission) =>
        mission switch
        {
            5 => ("fr6pjc", "bn5zrk"),
            10 => ("zh4yqd", "ya8vcq"),
            15 => ("ot3kwa", "ku7dnp"),
            20 => ("gm9xrt", "xe2mws"),
            _ => null,
        };

    internal static string AttributionToken(string name) => App.Setting("Attribution:" + name, name);

    private static void Attribute(string token) => Analyticss(AttributionToken(token), E_AnalyticsType.Adjust);
}
