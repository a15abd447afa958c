using Windage.Server.Routes;

namespace Windage.Server.Standings;

/// <summary>One task that a list hands out: a kind of the game's mission table, its arguments, limit and weight.</summary>
internal sealed record ListMission(int MissionId, string Property, int Num, int Power, int Group = 0)
{
    public int MostScore => Num * Power;

    /// <summary>The most that one match, or one visit to the lobby between matches, adds to the task's score.</summary>
    public int MostAMatch => ListRules.CountsEachMatchOnce(MissionId) ? Power : MostScore;

    public object Reply =>
        new
        {
            group = $"{Group}",
            missionID = $"{MissionId}",
            missionProperty = Property,
            missionNum = $"{Num}",
            rewardProperty = $"{Power}",
            text = $"rankTask.{MissionId}.text",
            textProperty = Property.Split('_')[0],
        };
}

/// <summary>One reward tier of a list: a place ("1") or a range ("4_10"), with up to three rewards.</summary>
internal sealed record ListTier(string Rank, params (int Type, string Num)[] Rewards)
{
    public bool IsRange => Rank.Contains('_');

    public bool Covers(int place) =>
        IsRange
            ? Rank.Split('_') is [var from, var to] && place >= int.Parse(from) && place <= int.Parse(to)
            : place == int.Parse(Rank);

    public Dictionary<string, string> Reply(int id)
    {
        var reply = new Dictionary<string, string>
        {
            ["id"] = $"{id}",
            ["rewardMode"] = "1",
            ["rank"] = Rank,
            ["rankType"] = IsRange ? "2" : "1",
        };
        for (var slot = 1; slot <= 3; slot++)
        {
            var (type, num) = slot <= Rewards.Length ? Rewards[slot - 1] : (0, "0");
            reply[$"reward{slot}"] = $"{type}";
            reply[$"num{slot}"] = num;
        }
        return reply;
    }
}

/// <summary>What each list hands out and pays. Reward types are the game's: 1 diamonds, 2 arena gold, 5 gold, 7 rune.</summary>
internal static class ListRules
{
    private const int Diamond = 1,
        ArenaGold = 2,
        Gold = 5,
        Rune = 7;

    /// <summary>More than any one match's score can be.</summary>
    public const int MostMatchScore = 20_000;

    public const int TopHourScore = 2_400;

    public const int TasksADay = 5;

    // The kinds that count a match at most once towards their goal (a battle finished, a place or a figure reached).
    // The others count a match's best, or what is done in the lobby, and may fill at once.
    private static readonly int[] OncePerMatchKinds = [9, 11, 13, 14, 15, 17, 25];

    private static readonly ListMission[] DayPool =
    [
        new(25, "", 5, 20),
        new(17, "5", 3, 40),
        new(9, "3", 3, 40),
        new(15, "3", 3, 30),
        new(2, "", 15, 10),
        new(6, "", 150, 1),
        new(33, "", 5, 20),
        new(14, "20", 3, 30),
        new(11, "4", 3, 40),
        new(27, "", 100, 1),
    ];

    public static readonly (int Group, int Unlock, string Text)[] WeekGroups =
    [
        (1, 0, "rankTask.group.1"),
        (2, 2, "rankTask.group.2"),
        (3, 4, "rankTask.group.3"),
    ];

    public static readonly ListMission[] WeekMissions =
    [
        new(25, "", 20, 20, 1),
        new(17, "8", 10, 40, 1),
        new(1, "", 3000, 1, 1),
        new(10, "3_3", 1, 300, 2),
        new(13, "3", 10, 40, 2),
        new(22, "", 10, 30, 2),
        new(23, "1000", 1, 300, 3),
        new(54, "2", 5, 40, 3),
        new(19, "", 20, 15, 3),
    ];

    public static readonly ListTier[] HourTiers =
    [
        new("1", (Diamond, "30"), (ArenaGold, "300")),
        new("2", (Diamond, "20"), (ArenaGold, "200")),
        new("3", (Diamond, "10"), (ArenaGold, "150")),
        new("4_10", (ArenaGold, "100")),
        new("11_41", (ArenaGold, "50")),
    ];

    public static readonly ListTier[] DayTiers =
    [
        new("1", (Diamond, "100"), (ArenaGold, "800"), (Gold, "5000")),
        new("2", (Diamond, "80"), (ArenaGold, "600"), (Gold, "4000")),
        new("3", (Diamond, "60"), (ArenaGold, "500"), (Gold, "3000")),
        new("4_10", (Diamond, "30"), (ArenaGold, "300")),
        new("11_41", (ArenaGold, "150"), (Gold, "1000")),
    ];

    public static readonly ListTier[] WeekTiers =
    [
        new("1", (Diamond, "500"), (ArenaGold, "3000"), (Rune, "101_3")),
        new("2", (Diamond, "400"), (ArenaGold, "2500"), (Rune, "101_2")),
        new("3", (Diamond, "300"), (ArenaGold, "2000"), (Rune, "101_1")),
        new("4_10", (Diamond, "150"), (ArenaGold, "1000")),
        new("11_41", (Diamond, "50"), (ArenaGold, "500")),
    ];

    public static readonly (int Order, int Demand, (int Type, string Num)[] Rewards)[] WeekChests =
    [
        (1, 200, [(ArenaGold, "300"), (Gold, "2000")]),
        (2, 600, [(Diamond, "50"), (ArenaGold, "500")]),
        (3, 1200, [(Diamond, "100"), (Rune, "101_1")]),
        (4, 2400, [(Diamond, "200"), (ArenaGold, "1500"), (Gold, "10000")]),
    ];

    /// <summary>The day's tasks: five of the pool, a different five from one day to the next.</summary>
    public static ListMission[] DayMissions(ListPeriod day)
    {
        var first = (int)(day.Start / day.Length % DayPool.Length);
        var missions = new ListMission[TasksADay];
        for (var i = 0; i < TasksADay; i++)
            missions[i] = DayPool[(first + i * 2) % DayPool.Length];
        return missions;
    }

    /// <summary>The most that a period's tasks can score, which no post may pass.</summary>
    public static int MostScore(ListPeriod period) =>
        period.Kind switch
        {
            ListKind.Hour => MostMatchScore,
            ListKind.Day => DayMissions(period).Sum(mission => mission.MostScore),
            _ => WeekMissions.Sum(mission => mission.MostScore),
        };

    /// <summary>The most that one match can add to the period's score: the hour's is the best match, the others' the tasks'.</summary>
    public static int MostAMatch(ListPeriod period) =>
        period.Kind switch
        {
            ListKind.Hour => MostMatchScore,
            ListKind.Day => DayMissions(period).Sum(mission => mission.MostAMatch),
            _ => WeekMissions.Sum(mission => mission.MostAMatch),
        };

    /// <summary>
    /// The most that a score can rise since the player's entry or last rise (<paramref name="since"/>, Unix seconds):
    /// a match's most for each arena match begun since, or one where none was, and for each shortest match that the
    /// time holds. The entry comes before the first match, so nothing is owed at once.
    /// </summary>
    public static long MostGain(GateCall call, ListPeriod period, long since) =>
        MatchPace.MostRise(call, MatchStarts.Arena, MostAMatch(period), since);

    public static bool CountsEachMatchOnce(int missionId) => OncePerMatchKinds.Contains(missionId);

    public static ListTier[] Tiers(ListKind kind) =>
        kind switch
        {
            ListKind.Hour => HourTiers,
            ListKind.Day => DayTiers,
            _ => WeekTiers,
        };

    /// <summary>The best score that the list's bots aim at, a little under what a keen player could reach.</summary>
    public static int TopBotScore(ListPeriod period) =>
        period.Kind == ListKind.Hour ? TopHourScore : MostScore(period) * 3 / 5;
}
