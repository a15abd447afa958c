using FrameWork;
using FrameWork.Chapter;

namespace Windage.Dev.Probes;

/// <summary>The daily shop and the daily mission left running across their local hour, on any night of the year.</summary>
internal static class DailyEdgeProbes
{
    public static IEnumerable<Probe> All() =>
        [
            new(
                "special-shop-across-five",
                true,
                () => GameProbes.InGame(ShopAcrossFive, new(2027, 3, 1, 4, 50, 0, TimeSpan.Zero))
            ),
            new(
                "special-shop-autumn-night",
                true,
                () => GameProbes.InGame(ShopOverTwoDays, new(2027, 11, 7, 4, 0, 0, TimeSpan.Zero), Zones.NewYork)
            ),
            new(
                "special-shop-spring-night",
                true,
                () => GameProbes.InGame(ShopOverTwoDays, new(2027, 3, 14, 5, 0, 0, TimeSpan.Zero), Zones.NewYork)
            ),
            new(
                "daily-mission-autumn-night",
                true,
                () =>
                    GameProbes.InGame(
                        DailyMissionOverTheNight,
                        new(2027, 11, 6, 16, 0, 0, TimeSpan.Zero),
                        Zones.NewYork
                    )
            ),
            new(
                "daily-mission-spring-night",
                true,
                () =>
                    GameProbes.InGame(
                        DailyMissionOverTheNight,
                        new(2027, 3, 13, 17, 0, 0, TimeSpan.Zero),
                        Zones.NewYork
                    )
            ),
        ];

    private static SpeacialSystem Shop => SpeacialSystem.Instance;

    private static List<DateTime> CountRolls()
    {
        List<DateTime> rolls = [];
        EventCenter.Register(ConstKey.Event_SpecialGiftFalsh, () => rolls.Add(Time.LocalNow));
        return rolls;
    }

    // Left open frame by frame across five, with a cell bought at 04:59:59: one roll, at five, and the cell stays
    // bought until then.
    private static string? ShopAcrossFive(GameDriver game)
    {
        game.AdvanceClock(new DateTime(2027, 3, 1, 4, 59, 59) - Time.LocalNow);
        if (Shop.itemDataArray.Count == 0)
            return "the shop had no cells";
        var cell = Shop.itemDataArray[0];
        Shop.SaveSingleData(true, SpeacialSystem.KeyOf(cell), 1f);
        cell.SoldOut = true;
        var rolls = CountRolls();
        var five = new DateTime(2027, 3, 1, 5, 0, 0);
        while (Time.LocalNow < five.AddSeconds(3))
        {
            if (rolls.Count == 0 && !Shop.itemDataArray[0].SoldOut)
                return $"a cell bought at 04:59:59 was for sale again at {Time.LocalNow:HH:mm:ss.fff}";
            game.Step();
        }
        if (rolls.Count != 1)
            return $"{rolls.Count} rolls across five, the first at {rolls.FirstOrDefault():HH:mm:ss.fff}";
        return rolls[0] < five ? $"the shop rolled at {rolls[0]:HH:mm:ss.fff}, before five" : null;
    }

    // Left running for two days from local midnight of a night of daylight saving: a roll at each five o'clock, local.
    private static string? ShopOverTwoDays(GameDriver game)
    {
        var rolls = CountRolls();
        for (var end = Time.UtcNow.AddHours(48); Time.UtcNow < end; )
            game.AdvanceClock(TimeSpan.FromMinutes(1));
        var wrong = rolls.Where(roll =>
            roll.TimeOfDay < new TimeSpan(5, 0, 0) || roll.TimeOfDay > new TimeSpan(5, 1, 1)
        );
        if (rolls.Count != 2 || wrong.Any())
            return $"over two days the shop rolled at {string.Join(", ", rolls.Select(roll => roll.ToString("ddd HH:mm:ss", Util.Culture)))}";
        return null;
    }

    // Cleared at noon on the day before the night: the mode rests until eight the next morning, local, and no longer.
    private static string? DailyMissionOverTheNight(GameDriver game)
    {
        game.PassChapter(1);
        var chapter = ChapterController.Instance.chapters[0];
        if (chapter.modeList.GetValueOrDefault(ModeType.DailyMission) is not DailyMissionMode daily)
            return "the first chapter has no daily mission";
        var mission = daily.currentMission ?? daily.missionList.FirstOrDefault();
        if (mission is null)
            return "the daily mission has no mission";
        game.Pass(mission.missionID);
        if (!daily.IsResting)
            return "a cleared daily mission did not rest";
        var eight = TimeZoneInfo.ConvertTimeToUtc(Time.LocalNow.Date.AddDays(1).AddHours(8), Time.LocalZone);
        for (; Time.UtcNow < eight.AddMinutes(-11); game.AdvanceClock(TimeSpan.FromMinutes(10)))
            if (!daily.IsResting)
                return $"the daily mission was open again at {Time.LocalNow:HH:mm} local";
        game.AdvanceClock(eight - Time.UtcNow - TimeSpan.FromSeconds(1));
        if (!daily.IsResting)
            return $"the daily mission was open again at {Time.LocalNow:HH:mm:ss.fff} local";
        game.AdvanceClock(TimeSpan.FromSeconds(1));
        return daily.IsResting ? $"the daily mission still rested at {Time.LocalNow:HH:mm:ss.fff} local" : null;
    }
}
