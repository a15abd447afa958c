using FrameWork;
using FrameWork.Chapter;
using NewbieTask;

namespace Windage.Dev.Probes;

/// <summary>
/// Edges at a local wall time with the machine's zone moved while the game runs, or between two starts: a holiday's
/// end and start, the daily mission's morning, the advertisements' midnight and a day of the seven-day tasks. Each
/// must happen once, when the new zone shows its wall time, with its countdown never at 0 while it waits.
/// </summary>
internal static class LocalEdgeProbes
{
    private static readonly DateTimeOffset Noon = new(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public static IEnumerable<Probe> All() =>
        [
            Probe("holiday-end-zone-east", new(2027, 11, 2, 12, 0, 0, TimeSpan.Zero), HalloweenEnds, 14),
            Probe("holiday-end-zone-west", new(2027, 11, 2, 12, 0, 0, TimeSpan.Zero), HalloweenEnds, -11),
            Probe(
                "holiday-end-started-in-another-zone",
                new(2027, 11, 2, 12, 0, 0, TimeSpan.Zero),
                HalloweenEnds,
                -11,
                true
            ),
            Probe("holiday-start-zone-west", new(2027, 12, 17, 12, 0, 0, TimeSpan.Zero), WinterFairStarts, -11),
            Probe("holiday-start-zone-quarter", new(2027, 12, 17, 12, 0, 0, TimeSpan.Zero), WinterFairStarts, 5.75),
            Probe("daily-mission-zone-west", Noon.AddHours(-1), DailyMissionWon, -11),
            Probe("daily-mission-zone-east", Noon.AddHours(-1), DailyMissionWon, 14),
            Probe("daily-mission-started-in-another-zone", Noon.AddHours(-1), DailyMissionWon, -11, true),
            Probe("ads-day-zone-west", Noon.AddDays(-1), AdvertisementsWatched, -11),
            Probe("ads-day-zone-east", Noon.AddDays(-1), AdvertisementsWatched, 14),
            Probe("ads-day-started-in-another-zone", Noon.AddDays(-1), AdvertisementsWatched, 14, true),
            Probe("newbie-day-zone-quarter", Noon, NewbieTasksBegun, 5.75),
            Probe("newbie-day-zone-west", Noon, NewbieTasksBegun, -11),
            Probe("talent-package-zone-west", OneInTheMorning, TalentPackageBought, -11),
            Probe("talent-package-zone-east", OneInTheMorning, TalentPackageBought, 14),
            Probe("talent-package-started-in-another-zone", OneInTheMorning, TalentPackageBought, -11, true),
            Probe("first-buy-offer-zone-west", OneInTheMorning, FirstBuyOfferShown, -11),
            new("energy-pack-pause-zone-east", true, () => GameProbes.InGame(game => PauseOverAZone(game, false, 14))),
            new(
                "double-reward-pause-zone-west",
                true,
                () => GameProbes.InGame(game => PauseOverAZone(game, true, -11))
            ),
            new("arena-daily-visit-zone-west", true, () => GameProbes.InGame(VisitOverAZone, OneInTheMorning)),
            new(
                "holiday-totals-zone-west",
                true,
                () => GameProbes.InGame(TotalsOverAZone, new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero))
            ),
        ];

    private static readonly DateTimeOffset OneInTheMorning = new(2027, 1, 2, 1, 0, 0, TimeSpan.Zero);

    // What a probe has set up: the wall time of its edge, how long it runs before the zone moves, and how it tells that
    // the edge still waits and how long is left.
    private sealed record Edge(DateTime Wall, TimeSpan MoveAfter, Func<bool> Waits, Func<double> Left);

    private static Probe Probe(
        string name,
        DateTimeOffset start,
        Func<GameDriver, Edge?> arrange,
        double hours,
        bool restart = false
    ) => new(name, true, () => GameProbes.InGame(game => Attempt(game, arrange, Zones.Fixed(hours), restart), start));

    private static string? Attempt(GameDriver game, Func<GameDriver, Edge?> arrange, TimeZoneInfo zone, bool restart)
    {
        if (arrange(game) is not { } edge)
            return "the probe could not set its edge up";
        var waiting = edge.Waits();
        if (!waiting)
            return "the edge had happened before the zone moved";
        for (var end = Time.UtcNow + edge.MoveAfter; Time.UtcNow < end; )
            game.AdvanceClock(TimeSpan.FromMinutes(1));
        var due = Countdown.EdgeOn(DateOnly.FromDateTime(edge.Wall), edge.Wall.TimeOfDay, zone);
        var expected = due > Time.UtcNow ? due : Time.UtcNow;
        var happened = new List<DateTime>();
        string? broke = null;
        if (restart)
        {
            game.Quit();
            game.Clock.ChangeZone(zone);
            GameThread.Run(() =>
            {
                using var again = new GameDriver(game.Resumed);
                again.Boot();
                Run(again);
            });
        }
        else
        {
            game.ChangeZone(zone);
            Run(game);
        }
        if (broke is not null)
            return broke;
        if (happened.Count != 1)
            return $"it happened {happened.Count} times, due at {Countdown.Local(expected, zone):dd MMM HH:mm} local";
        var late = happened[0] - expected;
        return late < TimeSpan.Zero || late > TimeSpan.FromSeconds(21)
            ? $"it happened at {Countdown.Local(happened[0], zone):dd MMM HH:mm:ss} local, due at {Countdown.Local(expected, zone):dd MMM HH:mm:ss}"
            : null;

        void Run(GameDriver driver)
        {
            for (var stop = expected.AddHours(2); Time.UtcNow < stop && broke is null; )
            {
                var now = edge.Waits();
                if (waiting && !now)
                    happened.Add(Time.UtcNow);
                waiting = now;
                if (waiting && edge.Left() <= 0)
                    broke = $"its countdown read 0 at {Time.LocalNow:dd MMM HH:mm} local, still waiting";
                driver.AdvanceClock(TimeSpan.FromSeconds(20));
            }
        }
    }

    // The pumpkin Halloween ends at midnight on 3 November; the winter fair starts at midnight on 18 December.
    private static Edge? HalloweenEnds(GameDriver game) =>
        Holiday(HolidayType.Halloween_2022, new(2027, 11, 3), starts: false);

    private static Edge? WinterFairStarts(GameDriver game) =>
        Holiday(HolidayType.Christmas_2021, new(2027, 12, 18), starts: true);

    private static Edge? Holiday(HolidayType type, DateTime wall, bool starts)
    {
        var id = type + (starts ? "start" : "end");
        return Item() is null
            ? null
            : new(
                wall,
                TimeSpan.FromMinutes(10),
                () => Item()!.isRuning != starts,
                () => Clock.Get(id)?.GetCDTime() ?? 0
            );

        HolidayItem? Item() =>
            HolidaySystem.Instance.holidayList.Find(item =>
                item.name == type && (starts ? item.startTime : item.endTime) == wall
            );
    }

    // Won at noon on 1 January: it rests until eight on 2 January, local.
    private static Edge? DailyMissionWon(GameDriver game)
    {
        game.PassChapter(1);
        if (Daily() is not { } daily)
            return null;
        game.AdvanceClock(Noon.UtcDateTime - Time.UtcNow);
        game.Pass((daily.currentMission ?? daily.missionList[0]).missionID);
        return daily.IsResting
            ? new(
                new(2027, 1, 2, 8, 0, 0),
                TimeSpan.FromMinutes(10),
                () => Daily()!.IsResting,
                () => Daily()!.clock.GetCDTime()
            )
            : null;

        static DailyMissionMode? Daily() =>
            ChapterController.Instance.chapters[0].modeList.GetValueOrDefault(ModeType.DailyMission)
            as DailyMissionMode;
    }

    // All ten energy advertisements watched at noon on 31 December: they play again from local midnight.
    private static Edge? AdvertisementsWatched(GameDriver game)
    {
        var slot = UIAdsController.Instance.GetAdsItem(RewardAdsType.Energy);
        while (slot.currentPlayTime < slot.limitTime)
            slot.AddPlayTime();
        return new(
            new(2027, 1, 1),
            TimeSpan.FromMinutes(10),
            () => UIAdsController.Instance.GetAdsItem(RewardAdsType.Energy).currentPlayTime > 0,
            () => Clock.Get("SwitchDay")?.GetCDTime() ?? 0
        );
    }

    // A talent package bought at one in the morning of 2 January: sold again from midnight on 3 January, local, and
    // not at once where a zone far west shows 1 January again.
    private static Edge? TalentPackageBought(GameDriver game)
    {
        var gifts = GiftSpecialSystem.Instance;
        var roles = CultivateSystem.Instance.equipmentSystem.roleInfoDic.Values.ToList();
        roles[0].roleState = RoleState.Use;
        roles[1].roleState = RoleState.UpLevel;
        gifts.InitTalentPackage();
        gifts.AddPackageTalent(GiftSpecialSystem.talentIapid1);
        return new(
            new(2027, 1, 3),
            TimeSpan.FromMinutes(10),
            () =>
            {
                // A new game knows two roles too; the hunting shop looks at the packages each time it refreshes.
                roles = CultivateSystem.Instance.equipmentSystem.roleInfoDic.Values.ToList();
                roles[0].roleState = RoleState.Use;
                roles[1].roleState = RoleState.UpLevel;
                gifts = GiftSpecialSystem.Instance;
                gifts.InitTalentPackage();
                return !gifts.activityTalentLsit.Contains(GiftSpecialSystem.talentIapid1);
            },
            // A package bought is not shown, nor a countdown of it.
            () => double.PositiveInfinity
        );
    }

    // The first-purchase offer shown at one in the morning of 2 January, over a diamond pack: shown again from
    // midnight on 3 January, local, and not at once where a zone far west shows 1 January again.
    private static Edge? FirstBuyOfferShown(GameDriver game)
    {
        game.WaitFor(WinName.MainUI);
        game.Open(WinName.FirstBuyPopWin, FrameWork.Commercialization.PurchaseSystem.Instance.GetPurchaseItems(200001));
        game.WaitFor(WinName.FirstBuyPopWin);
        UIController.Instance.CloseWin(WinName.FirstBuyPopWin);
        game.WaitForClosed(WinName.FirstBuyPopWin);
        // The offer has no countdown.
        return new(new(2027, 1, 3), TimeSpan.FromMinutes(10), () => CurrencyPackItem.SawOfferToday, () => 1);
    }

    // An energy pack offered, or the win's doubled reward, then the zone moved: the next offer comes neither within
    // the pause nor long after it.
    private static string? PauseOverAZone(GameDriver game, bool doubleReward, double hours)
    {
        for (var mission = 100101; mission <= 100105; mission++)
            game.Pass(mission, stars: 3);
        FrameWork
            .Data.DataMgr.Instance.GetSqlService<FrameWork.Data.PlayerData>()
            .Update(null, nameof(FrameWork.Data.PlayerData.FreeEnergy), 1);
        if (!Offers())
            return "the first offer did not come";
        var pause = TimeSpan.FromSeconds(doubleReward ? 200 : 300);
        var shownAt = Time.UtcNow;
        game.ChangeZone(Zones.Fixed(hours));
        game.AdvanceClock(shownAt + pause - TimeSpan.FromSeconds(30) - Time.UtcNow);
        if (Offers())
            return $"offered again {pause.TotalSeconds - 30} s after the first, the zone moved to {hours:+0.##;-0.##}";
        game.AdvanceClock(TimeSpan.FromSeconds(60));
        return Offers()
            ? null
            : $"not offered again {pause.TotalSeconds + 30} s after the first, the zone moved to {hours:+0.##;-0.##}";

        bool Offers()
        {
            GamePlay.Instance.tagName = "Tag2_2";
            if (doubleReward)
                return VictorySettlementUI.TakeTurnToOffer();
            Player.player.PopPVEEnergyUI(EnergyUI.EnterType.Hud);
            return game.ClosedEnergyOffer();
        }
    }

    // The winter fair's arena task paid its fifteen times, then the zone moved far west: the run is the same, and the
    // task rests until the next fair.
    private static string? TotalsOverAZone(GameDriver game)
    {
        game.PassChapter(1);
        game.PassChapter(2);
        if (ArenaTask() != HolidayTaskState.GetReward)
            return "the fair's arena task was not to be claimed";
        for (var paid = 0; paid < HolidayTotals.Most; paid++)
            Player.player.Add2022pvp();
        if (ArenaTask() != HolidayTaskState.Completed)
            return "the task paid fifteen times did not rest";
        game.ChangeZone(Zones.Fixed(-11));
        return ArenaTask() == HolidayTaskState.Completed
            ? null
            : "the task paid fifteen times in the fair could be claimed again with the zone moved to -11";

        HolidayTaskState ArenaTask()
        {
            Player.player.SetPVPState(3);
            var hub = game.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);
            var state = hub.TaskCell(CurrencyTask.ArenaKind).holidayTaskState;
            UIController.Instance.CloseWin(WinName.CurrencyHolidayShowUI);
            game.WaitForClosed(WinName.CurrencyHolidayShowUI);
            return state;
        }
    }

    // The arena's daily visit counted at one in the morning of 2 January, then the zone moved far west: not counted
    // again on the 1 January that it shows.
    private static string? VisitOverAZone(GameDriver game)
    {
        var seasons = FrameWork.Data.DataMgr.Instance.GetSqlService<FrameWork.Data.PlayerSeasonData>();
        game.WaitUntil(() => seasons.Where() is not null, 30, "the first season to be entered");
        var visited = seasons.Where()!.lastStartGameTime;
        game.ChangeZone(Zones.Fixed(-11));
        PVPServer.Instance.InitLoginPVP();
        return seasons.Where()!.lastStartGameTime == visited
            ? null
            : $"the visit of {visited:dd MMM HH:mm} was counted again at {Time.LocalNow:dd MMM HH:mm} in -11";
    }

    // Begun at noon on 1 January and left running for twenty hours: the second day opens at noon on 2 January, local.
    private static Edge? NewbieTasksBegun(GameDriver game)
    {
        var tasks = NewbieTaskController.Instance;
        tasks.StartNewbieTask();
        if (tasks.newbieDayTasks.Count < 2 || tasks.newbieDayTasks[1].tasks.Count == 0)
            return null;
        return new(
            new(2027, 1, 2, 12, 0, 0),
            TimeSpan.FromHours(20),
            () => !NewbieTaskController.Instance.newbieDayTasks[1].isUnlock,
            () => NewbieTaskController.Instance.newbieDayTasks[1].tasks[0].GetRemainUnlockTime().TotalSeconds
        );
    }
}
