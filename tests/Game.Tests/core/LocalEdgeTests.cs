using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;
using NewbieTask;

namespace Windage.Game.Tests.Core;

/// <summary>
/// Each edge that is a local wall time against the one rule: with the zone moved to the last zone east, to one of a
/// quarter hour, or to a zone far west, well into the wait, an hour after the edge, or between two starts, it
/// happens once, when the zone in force shows its wall time (at once if it already has), and its countdown never reads
/// 0 while it waits.
/// </summary>
public sealed class LocalEdgeTests
{
    public enum Edge
    {
        HolidayEnd,
        HolidayStart,
        DailyMission,
        AdvertisementDay,
        NewbieDay,
        VipChest,
        WeekCardEnd,
        TalentPackage,
        FirstBuyOffer,
    }

    public enum Move
    {
        BeforeTheEdge,
        AfterTheEdge,
        AcrossAStart,
    }

    public static TheoryData<Edge, string, Move> Cases()
    {
        var cases = new TheoryData<Edge, string, Move>();
        foreach (var edge in Enum.GetValues<Edge>())
        foreach (var zone in Zones.Moves)
        foreach (var move in Enum.GetValues<Move>())
            cases.Add(edge, zone, move);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_local_edge_happens_once_at_its_local_moment(Edge edge, string zone, Move move)
    {
        var (start, wall) = Of(edge);
        var movedTo = Zones.Of(zone);
        Scenario.Run(
            game =>
            {
                Arrange(edge, game);
                var watch = new Watch(edge, wall);
                watch.RunTo(game, Time.UtcNow);
                var inUtc = Countdown.EdgeOn(DateOnly.FromDateTime(wall), wall.TimeOfDay, TimeZoneInfo.Utc);
                DateTime expected;
                if (move == Move.AfterTheEdge)
                {
                    watch.RunTo(game, inUtc.AddHours(1));
                    game.ChangeZone(movedTo);
                    watch.RunTo(game, Time.UtcNow.AddHours(3));
                    expected = inUtc;
                }
                else
                {
                    // The seven-day tasks wait most of a day, as the first look at the next day's edge is cached.
                    watch.RunTo(
                        game,
                        Time.UtcNow + (edge == Edge.NewbieDay ? TimeSpan.FromHours(20) : TimeSpan.FromMinutes(10))
                    );
                    var movedAt = Time.UtcNow;
                    var due = Countdown.EdgeOn(DateOnly.FromDateTime(wall), wall.TimeOfDay, movedTo);
                    expected = due > movedAt ? due : movedAt;
                    if (move == Move.BeforeTheEdge)
                    {
                        game.ChangeZone(movedTo);
                        watch.RunTo(game, expected.AddHours(2));
                    }
                    else
                    {
                        game.Quit();
                        game.Clock.ChangeZone(movedTo);
                        Scenario.Run(again => watch.RunTo(again, expected.AddHours(2)), game.Resumed);
                    }
                }

                var happened = Assert.Single(watch.Happened);
                Assert.InRange(happened, expected, expected.AddSeconds(61));
            },
            new() { StartTime = start }
        );
    }

    private static (DateTimeOffset Start, DateTime Wall) Of(Edge edge) =>
        edge switch
        {
            // The pumpkin Halloween ends at midnight on 3 November, the winter fair starts at midnight on 18 December.
            Edge.HolidayEnd => (At(2027, 11, 2, 12), new(2027, 11, 3, 0, 0, 0)),
            Edge.HolidayStart => (At(2027, 12, 17, 12), new(2027, 12, 18, 0, 0, 0)),
            // Won, watched or begun at noon on 1 January.
            Edge.DailyMission => (At(2027, 1, 1, 12), new(2027, 1, 2, 8, 0, 0)),
            Edge.AdvertisementDay => (At(2027, 1, 1, 12), new(2027, 1, 2, 0, 0, 0)),
            // VIP plus's chest of the day claimed at noon; a week card bought on 1 January, on its last day.
            Edge.VipChest => (At(2027, 1, 1, 12), new(2027, 1, 2, 0, 0, 0)),
            Edge.WeekCardEnd => (At(2027, 1, 7, 12), new(2027, 1, 8, 0, 0, 0)),
            // A talent package bought at one in the morning of 2 January, which a zone far west shows as 1 January.
            Edge.TalentPackage or Edge.FirstBuyOffer => (At(2027, 1, 2, 1), new(2027, 1, 3, 0, 0, 0)),
            _ => (At(2027, 1, 1, 12), new(2027, 1, 2, 12, 0, 0)),
        };

    private static DateTimeOffset At(int year, int month, int day, int hour) =>
        new(year, month, day, hour, 0, 0, TimeSpan.Zero);

    private static void Arrange(Edge edge, GameDriver game)
    {
        switch (edge)
        {
            case Edge.DailyMission:
                game.PassChapter(1);
                var daily = Daily()!;
                var mission = daily.currentMission ?? daily.missionList[0];
                game.Pass(mission.missionID);
                Assert.True(daily.IsResting);
                // The edge is the morning after noon; a win that took the clock past the hour would be another case.
                Assert.Equal(12, Time.LocalNow.Hour);
                break;
            case Edge.AdvertisementDay:
                var slot = UIAdsController.Instance.GetAdsItem(RewardAdsType.Energy);
                while (slot.currentPlayTime < slot.limitTime)
                    slot.AddPlayTime();
                break;
            case Edge.NewbieDay:
                NewbieTaskController.Instance.StartNewbieTask();
                break;
            case Edge.VipChest:
                Player.player.SetHavePVPPremiumPlus(TimeUtil.GetUtcTimeNow().AddDays(30));
                Player.player.SetMagickaGetNum(3);
                var vip = OpenChests(game);
                game.Click(vip.VIPPlusBuy_btn);
                game.WaitFor(WinName.ShowGetMagickaPopWin);
                UIController.Instance.CloseWin(WinName.ShowGetMagickaPopWin);
                game.WaitForClosed(WinName.ShowGetMagickaPopWin);
                break;
            case Edge.WeekCardEnd:
                Player.player.weekMonthEndTime = new DateTime(2027, 1, 8);
                DataMgr
                    .Instance.GetSqlService<PlayerData>()
                    .UpdateAll(null, [nameof(PlayerData.weekMonthEndTime)], [Player.player.weekMonthEndTime]);
                break;
            case Edge.TalentPackage:
                TwoRoles();
                GiftSpecialSystem.Instance.InitTalentPackage();
                GiftSpecialSystem.Instance.AddPackageTalent(GiftSpecialSystem.talentIapid1);
                break;
            case Edge.FirstBuyOffer:
                // Shown once, over a diamond pack, as its buy button opens it.
                game.WaitFor(WinName.MainUI);
                game.Open(
                    WinName.FirstBuyPopWin,
                    FrameWork.Commercialization.PurchaseSystem.Instance.GetPurchaseItems(200001)
                );
                game.WaitFor(WinName.FirstBuyPopWin);
                UIController.Instance.CloseWin(WinName.FirstBuyPopWin);
                game.WaitForClosed(WinName.FirstBuyPopWin);
                break;
        }
    }

    // The hunting shop's look at the day's packages, which each refresh of it makes.
    private static bool TalentOnSale()
    {
        GiftSpecialSystem.Instance.InitTalentPackage();
        return GiftSpecialSystem.Instance.activityTalentLsit.Contains(GiftSpecialSystem.talentIapid1);
    }

    // The talent packages are offered to a player with two roles or more.
    private static void TwoRoles()
    {
        var roles = CultivateSystem.Instance.equipmentSystem.roleInfoDic.Values.ToList();
        roles[0].roleState = RoleState.Use;
        roles[1].roleState = RoleState.UpLevel;
    }

    // The spell-card chests' window, open on VIP plus's cell.
    private static MagickaChestItem OpenChests(GameDriver game)
    {
        if (!game.IsOpen(WinName.MagickaChestPopWin))
            game.Open(WinName.MagickaChestPopWin);
        var cell = game.WaitFor<MagickaChestPopWin>().items[2];
        game.StepSeconds(0.5f);
        return cell;
    }

    private static DailyMissionMode? Daily() =>
        ChapterController.Instance.chapters[0].modeList.GetValueOrDefault(ModeType.DailyMission) as DailyMissionMode;

    private static HolidayItem Holiday(HolidayType type, DateTime start = default, DateTime end = default) =>
        HolidaySystem.Instance.holidayList.Find(item =>
            item.name == type && (item.startTime == start || item.endTime == end)
        )!;

    // Looks, every game minute, whether the edge has happened since the last look, and at the countdown while it waits.
    private sealed class Watch(Edge edge, DateTime wall)
    {
        private bool? _waiting;

        public List<DateTime> Happened { get; } = [];

        private MagickaChestItem? _chest;

        public void RunTo(GameDriver game, DateTime end)
        {
            // VIP plus's countdown is the chest cell's, shown while its window is open, in a new game too.
            if (edge == Edge.VipChest)
                _chest = OpenChests(game);
            if (edge == Edge.TalentPackage)
                TwoRoles();
            Look();
            while (Time.UtcNow < end)
            {
                game.AdvanceClock(TimeSpan.FromSeconds(60));
                Look();
            }
        }

        public void Look()
        {
            var waiting = IsWaiting();
            if (_waiting == true && !waiting)
                Happened.Add(Time.UtcNow);
            _waiting = waiting;
            if (waiting)
                Assert.True(Left() > 0, $"{edge}'s countdown read 0 at {Time.LocalNow:dd MMM HH:mm} local");
        }

        private bool IsWaiting() =>
            edge switch
            {
                Edge.HolidayEnd => Holiday(HolidayType.Halloween_2022, end: wall).isRuning,
                Edge.HolidayStart => !Holiday(HolidayType.Christmas_2021, start: wall).isRuning,
                Edge.DailyMission => Daily()!.IsResting,
                Edge.AdvertisementDay => UIAdsController.Instance.GetAdsItem(RewardAdsType.Energy).currentPlayTime > 0,
                Edge.VipChest => !Player.player.IsVipChestDue,
                Edge.WeekCardEnd => Player.player.IsHadWeekMonthCard(),
                Edge.TalentPackage => !TalentOnSale(),
                Edge.FirstBuyOffer => CurrencyPackItem.SawOfferToday,
                _ => !NewbieTaskController.Instance.newbieDayTasks[1].isUnlock,
            };

        private double Left() =>
            edge switch
            {
                Edge.HolidayEnd => Clock.Get(nameof(HolidayType.Halloween_2022) + "end")!.GetCDTime(),
                Edge.HolidayStart => Clock.Get(nameof(HolidayType.Christmas_2021) + "start")!.GetCDTime(),
                Edge.DailyMission => Daily()!.clock.GetCDTime(),
                Edge.AdvertisementDay => Clock.Get("SwitchDay")!.GetCDTime(),
                Edge.VipChest => _chest!.VIPPlusBuy_btn.IsInteractable
                    ? 0
                    : Countdown.SecondsTo(_chest.time, Time.UtcNow),
                Edge.WeekCardEnd => Countdown.SecondsTo(TimeUtil.AsUtc(Player.player.weekMonthEndTime), Time.UtcNow),
                // A package bought is not shown, nor any countdown of it; the first-purchase offer has none.
                Edge.TalentPackage or Edge.FirstBuyOffer => double.PositiveInfinity,
                _ => NewbieTaskController.Instance.newbieDayTasks[1].tasks[0].GetRemainUnlockTime().TotalSeconds,
            };
    }
}
