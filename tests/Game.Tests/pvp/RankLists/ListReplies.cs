/*
 * Builds the answers that the rank list tests pass directly to the lists' success handlers, so no
 * request has to reach a server. Ok and Failed wrap a payload in a GateReply, Entry and WeekOffers
 * supply the payloads, and OpenWeek plays the two replies that bring a week up. Tests override
 * only the parts they examine; the rest keeps its defaults, with empty arrays for tasks, tiers,
 * chests and groups.
 */
using FrameWork;
using Newtonsoft.Json.Linq;

namespace Windage.Game.Tests.Pvp.RankLists;

/// <summary>Server replies for the rank lists, handed straight to the lists as their requests' answers.</summary>
internal static class ListReplies
{
    /// <summary>
    /// The payload becomes a JToken, so property names in the anonymous objects are the JSON keys
    /// and must keep their exact spelling.
    /// </summary>
    public static GateReply Ok(object data) => new("200", JToken.FromObject(data), "ok");

    /// <summary>
    /// The code decides how a list reacts: the default 500 leads to a retry, while
    /// RankListNet.NoRetry fails at once.
    /// </summary>
    public static GateReply Failed(string code = "500") => new(code, new JObject(), "failed");

    /// <summary>The player's entry in a list that began <paramref name="createdTime"/>, open to the player.</summary>
    public static GateReply Entry(
        long createdTime,
        int score = 0,
        int rank = -1,
        string team = "t1",
        object? task = null
    ) =>
        Ok(
            new
            {
                open = true,
                rank,
                score,
                createdTime,
                team,
                task = task ?? Array.Empty<object>(),
            }
        );

    /// <summary>The week's three gift packs, with no tasks, tiers or chests.</summary>
    public static object WeekOffers(
        object? chests = null,
        object? tiers = null,
        object? groups = null,
        object? tasks = null
    ) =>
        new
        {
            purchase = new object[]
            {
                new
                {
                    // Numbers are written as text throughout these rows. Rewards are numbered
                    // pairs from reward1 and num1 upward, and the packs fill three, four and five
                    // of them.
                    ID = "1",
                    iapID = "22000001",
                    reward1 = "headFrame",
                    num1 = "14",
                    reward2 = "diamond",
                    num2 = "300",
                    reward3 = "gold",
                    num3 = "5000",
                },
                new
                {
                    ID = "2",
                    iapID = "22000002",
                    prefab = "ZhuanJinglibao",
                    reward1 = "headFrame",
                    num1 = "15",
                    reward2 = "pvpGold",
                    num2 = "1500",
                    reward3 = "diamond",
                    num3 = "500",
                    reward4 = "gold",
                    num4 = "8000",
                },
                new
                {
                    ID = "3",
                    iapID = "22000003",
                    prefab = "BaoXianglibao",
                    reward1 = "diamond",
                    num1 = "1200",
                    reward2 = "gold",
                    num2 = "20000",
                    reward3 = "pvpGold",
                    num3 = "3000",
                    reward4 = "weapon",
                    num4 = "160103",
                    reward5 = "headFrame",
                    num5 = "14",
                },
            },
            rank = tiers ?? Array.Empty<object>(),
            reward = chests ?? Array.Empty<object>(),
            picture = new[]
            {
                new
                {
                    // The colour is three channels of up to 255, joined by underscores.
                    picture = "rune_bloodCore",
                    property = "0",
                    color = "255_200_80",
                },
            },
            group = groups ?? Array.Empty<object>(),
            task = tasks ?? Array.Empty<object>(),
        };

    /// <summary>Opens the week that began <paramref name="createdTime"/> with its configuration, as the server would.</summary>
    public static void OpenWeek(long createdTime, int score = 0, object? config = null)
    {
        // The entry goes first because it alone carries the week's start, from which the groups in
        // the configuration count their days.
        var week = WeekRankListSystem.Instance;
        week.OnRequestUserInfoSuccess(Entry(createdTime, score), null);
        week.OnRequestConfigSuccess(Ok(config ?? WeekOffers()), null);
    }

    /// <summary>
    /// Counts in seconds, so callers can take 60 off for a minute ago or add WeekSeconds for the
    /// next week.
    /// </summary>
    public static long Now => Util.ConvertDateTimeToUnixTime(true);
}
