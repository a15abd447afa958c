using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Events;

/// <summary>
/// A year of the game's own clock, a day at a time from the turn of the year: each day the player plays a mission
/// and the day's arena and co-op battles, then goes to the running holiday and takes what its tasks pay. Some claims
/// are cut short by a kill, after which a new game on the same files must find the claim whole or not begun.
/// Features that run by the calendar add their own day's work to <see cref="Day"/>.
/// </summary>
[RunsLong]
public sealed class YearWalkTests
{
    private const int Days = 366;
    private const int DailyMission = 100101;
    private const int ArenaBattles = 3,
        CoopBattles = GVEOneDayNumDiamond.DailyTarget;

    private static DriverOptions TurnOfTheYear =>
        new() { StartTime = new DateTimeOffset(2026, 12, 29, 10, 0, 0, TimeSpan.Zero) };

    private static Player Profile => Player.player;

    [Fact]
    public void A_year_meets_every_holiday_in_its_season_and_pays_each_task_once_a_day_through_kills() =>
        Scenario.Run(
            game =>
            {
                game.PassChapter(1);
                game.PassChapter(2);
                var walk = new Walk();
                walk.From(game, 0);

                Assert.Equal(
                    [
                        HolidayType.Christmas_2022,
                        HolidayType.Halloween,
                        HolidayType.ThanksgivingDay_2021,
                        HolidayType.Halloween_2022,
                        HolidayType.ThanksgivingDay_2022,
                        HolidayType.Christmas_2021,
                    ],
                    walk.Met
                );
                Assert.Equal(["winter", "spring", "summer", "autumn"], walk.Seasons);
                Assert.Empty(walk.Faults);
                Assert.Equal([], walk.Unpaid());
                Assert.True(walk.Kills >= 12, $"only {walk.Kills} kills");
                Assert.True(walk.PumpkinsSpent > 0, "no pumpkins were traded");
            },
            TurnOfTheYear
        );

    /// <summary>What the walk has seen so far; it goes on across the restarts that follow kills.</summary>
    private sealed class Walk
    {
        public List<HolidayType> Met { get; } = [];
        public List<string> Seasons { get; } = [];
        public List<string> Faults { get; } = [];
        public int Kills { get; private set; }
        public long PumpkinsSpent { get; private set; }

        // The claims of each holiday that a kill cuts short, one at each moment of the claim.
        private readonly HashSet<string> _killed = [];

        public void From(GameDriver game, int day, bool played = false)
        {
            for (; day < Days; day++, played = false)
            {
                if (!played)
                {
                    game.AdvanceClock(TimeSpan.FromDays(1));
                    Play(game);
                }
                if (Claims(game) is { } kill)
                {
                    Kills++;
                    game.TakeExceptions();
                    var today = day;
                    // The new game starts at the same moment, and the player claims again what the kill cut short.
                    game.Restart(again =>
                    {
                        kill.Check(this, again);
                        From(again, today, played: true);
                    });
                    return;
                }
            }
        }

        /// <summary>The claims each holiday's days should have paid that were not: a day's claim missed.</summary>
        public List<string> Unpaid() =>
            [
                .. Expected
                    .Where(pair => Paid.GetValueOrDefault(pair.Key) != pair.Value)
                    .Select(pair => $"{pair.Key}: {Paid.GetValueOrDefault(pair.Key)} of {pair.Value}"),
            ];

        // Claims paid, and due, by holiday and claim.
        private Dictionary<string, int> Paid { get; } = [];
        private Dictionary<string, int> Expected { get; } = [];

        // The mission and the battles of the day.
        private static void Play(GameDriver game)
        {
            game.Pass(DailyMission);
            for (var battle = 0; battle < ArenaBattles; battle++)
                Profile.SetPVPState(1);
            for (var battle = 0; battle < CoopBattles; battle++)
                Profile.AddGveEndTotalCount();
        }

        /// <summary>Goes to the running holiday and takes what it pays; a kill, when one cut a claim short.</summary>
        private Kill? Claims(GameDriver game)
        {
            var holiday = HolidayGroups.CurrentHoliday;
            if (holiday == HolidayType.Null)
                return null;
            if (Met.LastOrDefault() != holiday)
            {
                Met.Add(holiday);
                var season = TimeUtil.GetLocalTimeNow(false).Month switch
                {
                    12 or 1 or 2 => "winter",
                    >= 3 and <= 5 => "spring",
                    >= 6 and <= 8 => "summer",
                    _ => "autumn",
                };
                if (!Seasons.Contains(season))
                    Seasons.Add(season);
            }
            return HolidayGroups.Current switch
            {
                HolidayGroup.Christmas => Winter(game, holiday),
                HolidayGroup.Thanksgiving => Harvest(game, holiday),
                _ => Hallow(game, holiday),
            };
        }

        private readonly HashSet<string> _due = [];

        // Counts a claim due once a day, however often a kill sends the player back to it.
        private void Due(HolidayType holiday, string claim)
        {
            if (_due.Add($"{holiday}/{claim}/{TimeUtil.GetLocalTimeNow(false).Date:yyyy-MM-dd}"))
                Expected[$"{holiday}/{claim}"] = Expected.GetValueOrDefault($"{holiday}/{claim}") + 1;
        }

        private void Pays(HolidayType holiday, string claim) =>
            Paid[$"{holiday}/{claim}"] = Paid.GetValueOrDefault($"{holiday}/{claim}") + 1;

        private Kill? Winter(GameDriver game, HolidayType holiday)
        {
            var hub = game.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);
            foreach (var kind in (int[])[CurrencyTask.ArenaKind, CurrencyTask.CoopKind])
            {
                var cell = hub.TaskCell(kind);
                if (
                    Claim(
                        game,
                        holiday,
                        "candy" + kind,
                        cell.holidayTaskState == HolidayTaskState.GetReward,
                        () => Player.player.PlayerCurrencyIntegral,
                        cell.task!.rewardNum,
                        cell.ClickGoBtn
                    ) is
                    { } kill
                )
                    return kill;
            }
            WatchFor(
                game,
                () => hub.TaskCell(CurrencyTask.AdsKind),
                cell => cell.ADSButton.Owner.IsActive,
                cell => cell.ClickADS()
            );
            CloseAll(game);
            return null;
        }

        private Kill? Hallow(GameDriver game, HolidayType holiday)
        {
            var hub = OpenHub(game, false, true);
            var coop = hub.Gve_Activity;
            if (
                coop.Owner.IsActive
                && Claim(
                    game,
                    holiday,
                    "coopDiamonds",
                    coop.Pays,
                    () => Player.player.diamond.ownCount,
                    coop.price,
                    coop.Click
                )
                    is { } kill
            )
                return kill;
            if (holiday == HolidayType.Halloween_2022)
            {
                foreach (var cell in Cells<CurrencyTask>(hub.holidayTaskContent!))
                {
                    if (cell.task!.info == CurrencyTask.AdsKind)
                        continue;
                    if (
                        Claim(
                            game,
                            holiday,
                            "pumpkins" + cell.task.info,
                            cell.holidayTaskState == HolidayTaskState.GetReward,
                            () => Player.player.pumpkin.count,
                            cell.task.rewardNum,
                            cell.ClickGoBtn
                        ) is
                        { } pumpkins
                    )
                        return pumpkins;
                }
                Trade();
            }
            var diamonds = Profile.diamond.ownCount;
            WatchFor(game, () => hub.diamond_Activity, cell => cell.Buy.IsInteractable, cell => cell.Click());
            Expect(
                Profile.diamond.ownCount - diamonds is 0 or 50,
                $"{holiday}: the advertisement paid {Profile.diamond.ownCount - diamonds}"
            );
            CloseAll(game);
            return null;
        }

        private Kill? Harvest(GameDriver game, HolidayType holiday)
        {
            var hub = OpenHub(game);
            hub.OnTabClick(HalloweenShowUI.TaskTab);
            foreach (var cell in (ThanksClaimTask[])[hub.thanksPVPTask, hub.thanksGveTask])
            {
                cell.Refresh();
                if (
                    Claim(
                        game,
                        holiday,
                        cell.GetType().Name,
                        cell.thanksTask == HolidayTaskState.GetReward,
                        () => Player.player.ThanksgivingDayIntegral.count,
                        cell.task!.rewardNum,
                        cell.Click
                    ) is
                    { } kill
                )
                    return kill;
            }
            // A pack of the fair's shop each day, which opens the shop task.
            hub.OnTabClick(1);
            var pack = hub.shopContent.Children[0].Owner.Get<TanksShopItem>()!;
            pack.Click();
            pack.purchaseItem!.purchaseAction(new() { productId = pack.purchaseItem.sku });
            game.Step(2);
            RewardTipController.ClearAllReward();
            hub.OnTabClick(HalloweenShowUI.TaskTab);
            var shop = hub.thanksBuyChestTask;
            if (
                Claim(
                    game,
                    holiday,
                    nameof(ThanksBuyChestTask),
                    shop.thanksTask == HolidayTaskState.GetReward,
                    () => Player.player.ThanksgivingDayIntegral.count,
                    shop.task!.rewardNum,
                    shop.Click
                ) is
                { } bought
            )
                return bought;
            WatchFor(game, () => hub.thanksAdsTask, cell => cell.goBtnObj.IsActive, cell => cell.Click());
            CloseAll(game);
            return null;
        }

        // A claim due today: paid once, or killed on its way, then checked by the next game.
        private Kill? Claim(
            GameDriver game,
            HolidayType holiday,
            string claim,
            bool claimable,
            Func<long> count,
            long reward,
            Action click
        )
        {
            Due(holiday, claim);
            if (!claimable)
                return null;
            var before = count();
            if (KillNow(holiday, claim) is { } moment)
            {
                Die(moment, click);
                return new Kill(count, before, reward, moment, holiday, claim);
            }
            click();
            click();
            var paid = count() - before;
            Expect(paid == reward, $"{holiday}/{claim}: paid {paid} of {reward}");
            if (paid == reward)
                Pays(holiday, claim);
            return null;
        }

        // Trades what pumpkins buy in the shop's Halloween tab, a unit of gold at a time.
        private void Trade()
        {
            if (Profile.pumpkin.count < 1 || Profile.pumpkin.costCount >= HalloweenItem.CurrencySpendLimit)
                return;
            var row = DataMgr.Instance.GetSqlService<HolidayGoodsData>().Where(goods => goods.ID == 1)!;
            var before = Profile.pumpkin.count;
            var cell = new SceneObject("trade").Add<HalloweenItem>();
            cell.Refresh(row);
            cell.OnClickExchangeBtn();
            PumpkinsSpent += before - Profile.pumpkin.count;
        }

        private static HalloweenShowUI OpenHub(GameDriver game, params object?[] args)
        {
            CloseAll(game);
            game.Open(WinName.HalloweenShowUI, args);
            var hub = game.WaitFor<HalloweenShowUI>();
            game.Step(2);
            return hub;
        }

        private static void CloseAll(GameDriver game)
        {
            foreach (var window in (WinName[])[WinName.CurrencyHolidayShowUI, WinName.HalloweenShowUI])
                if (game.IsOpen(window))
                {
                    UIController.Instance.CloseWin(window);
                    game.WaitForClosed(window);
                }
            game.Step(2);
        }

        // A holiday advertisement, watched to its end, when one is offered.
        private static void WatchFor<T>(GameDriver game, Func<T> cell, Func<T, bool> offered, Action<T> watch)
        {
            if (!UIAdsController.Instance.CanPlay(RewardAdsType.Holiday) || !offered(cell()))
                return;
            watch(cell());
            game.StepSeconds(5);
            RewardTipController.ClearAllReward();
        }

        private static IEnumerable<T> Cells<T>(Transform content)
            where T : Component =>
            [
                .. content
                    .Children.Select(child => child.Owner)
                    .Where(child => child.IsActive)
                    .Select(child => child.Get<T>())
                    .OfType<T>(),
            ];

        // Each claim of a holiday is killed twice: before its writes reach the file, and after the first does.
        private int? KillNow(HolidayType holiday, string claim)
        {
            foreach (var moment in (int[])[0, 1])
                if (_killed.Add($"{holiday}/{claim}/{moment}"))
                    return moment;
            return null;
        }

        private static void Die(int commits, Action claim)
        {
            DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(commits);
            try
            {
                claim();
            }
            catch (Exception)
            {
                // The game died in the middle of the claim.
            }
        }

        private void Expect(bool holds, string fault)
        {
            if (!holds)
                Faults.Add(fault);
        }

        public void Fault(string fault) => Faults.Add(fault);

        public void Counted(HolidayType holiday, string claim) => Pays(holiday, claim);
    }

    /// <summary>A claim cut short: the new game finds it paid in full, or not at all and still open.</summary>
    private sealed record Kill(
        Func<long> Count,
        long Before,
        long Reward,
        int Moment,
        HolidayType Holiday,
        string Claim
    )
    {
        public void Check(Walk walk, GameDriver game)
        {
            var paid = Count() - Before;
            if (paid == Reward)
                walk.Counted(Holiday, Claim);
            else if (paid != 0)
                walk.Fault($"{Holiday}/{Claim}: a kill {Moment} commits in left {paid} of {Reward} paid.");
        }
    }
}
