/*
 * Plays the winter fair's hub as a player would and checks what its task, shop and gift tabs show,
 * pay and charge. Apart from the pack-picture theory, each test hands Scenario.Run a body and a
 * start at noon UTC on 29 December 2026, puts the static player into the needed state, opens the
 * hub and then reads or presses its cells. Player state set before the hub opens is what the cells
 * are expected to reflect, so the order of those steps matters. Several tests carry on in a
 * restarted game, often with the clock moved, to check what was saved.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Events;

public sealed class WinterFairTests
{
    // The winter fair runs from the 18th of December.
    private static DriverOptions Winter(int hour = 12) =>
        new() { StartTime = new DateTimeOffset(2026, 12, 29, hour, 0, 0, TimeSpan.Zero) };

    /// <summary>
    /// Reads the static again at each use, so code running inside a restarted game gets whichever
    /// player is current then, not one captured earlier.
    /// </summary>
    private static Player Profile => Player.player;

    /// <summary>
    /// Called before any test here reads a task cell. It need not be repeated after a restart,
    /// because the passed chapters carry over with the save.
    /// </summary>
    private static void Unlock(GameDriver game)
    {
        game.PassChapter(1);
        game.PassChapter(2);
    }

    [Fact]
    public void Battles_played_before_the_first_look_of_the_day_stay_counted_and_yesterdays_do_not() =>
        Scenario.Run(
            game =>
            {
                Unlock(game);
                Profile.SetPVPState(2);
                Profile.AddGveEndTotalCount();
                // The hub has not been opened on either day, so its first opening must drop
                // yesterday's battles without wiping those added after the clock moved.
                game.AdvanceClock(TimeSpan.FromDays(1));
                Profile.SetPVPState(3);
                Profile.AddGveEndTotalCount();

                var hub = game.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);

                var arena = hub.TaskCell(CurrencyTask.ArenaKind);
                Assert.Equal("3/3", arena.completeProgress.Text);
                Assert.Equal(HolidayTaskState.GetReward, arena.holidayTaskState);
                // The co-op count tells the two days apart: one battle was added on each, so 2/2
                // here would mean yesterday's had been kept.
                Assert.Equal("1/2", hub.TaskCell(CurrencyTask.CoopKind).completeProgress.Text);
            },
            Winter()
        );

    [Fact]
    public void A_claim_pays_its_candy_once_a_day_and_again_the_next_day() =>
        Scenario.Run(
            game =>
            {
                Unlock(game);
                Profile.SetPVPState(3);
                var hub = game.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);

                game.Click(hub.TaskCell(CurrencyTask.ArenaKind).goBtn);
                game.Step();
                Assert.False(hub.TaskCell(CurrencyTask.ArenaKind).goBtnObj.IsActive);
                Assert.Equal(HolidayTaskState.Completed, hub.TaskCell(CurrencyTask.ArenaKind).holidayTaskState);
                Assert.Equal(30, Profile.PlayerCurrencyIntegral);
                // The button is hidden by now, so the handler is called directly: a second claim
                // on the same day must leave the balance at 30.
                hub.TaskCell(CurrencyTask.ArenaKind).ClickGoBtn();
                Assert.Equal(30, Profile.PlayerCurrencyIntegral);

                game.Restart(again =>
                {
                    // Checked before anything else happens in the new game, which shows that the
                    // first claim's candy was saved and not only held in memory.
                    Assert.Equal(30, Player.player.PlayerCurrencyIntegral);
                    again.AdvanceClock(TimeSpan.FromDays(1));
                    Player.player.SetPVPState(3);
                    var next = again.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);
                    next.TaskCell(CurrencyTask.ArenaKind).ClickGoBtn();
                    Assert.Equal(60, Player.player.PlayerCurrencyIntegral);
                    // The counter rises once for each paid claim over the whole fair, unlike the
                    // battle count, which starts again each day: two days paid, so 2.
                    Assert.Equal(2, Player.player.Christmas_2022pvp);
                });
            },
            Winter()
        );

    [Fact]
    public void A_task_paid_fifteen_times_in_a_fair_rests_until_the_next_fair() =>
        Scenario.Run(
            game =>
            {
                Unlock(game);
                // No hub has been opened yet when the claims below are counted, so the run is
                // begun by hand. The zone test opens the hub first instead.
                HolidayTotals.BeginRun();
                // Raises the fair's paid count directly instead of playing through fifteen days.
                // No candy is paid by this route.
                for (var paid = 0; paid < HolidayTotals.Most; paid++)
                    Profile.Add2022pvp();
                Profile.SetPVPState(3);
                var hub = game.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);
                // Three arena battles would otherwise make the task claimable, as they do in the
                // first test; the full count overrides them.
                Assert.Equal(HolidayTaskState.Completed, hub.TaskCell(CurrencyTask.ArenaKind).holidayTaskState);
                UIController.Instance.CloseWin(WinName.CurrencyHolidayShowUI);
                game.WaitForClosed(WinName.CurrencyHolidayShowUI);

                // Moves on to another winter fair, the one the year walk meets last when it sets
                // out from the same date.
                game.MoveTo(HolidayType.Christmas_2021);
                // The battles are added again because those of the earlier day no longer count.
                Profile.SetPVPState(3);
                hub = game.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);
                Assert.Equal(HolidayTaskState.GetReward, hub.TaskCell(CurrencyTask.ArenaKind).holidayTaskState);
                Assert.Equal(0, Profile.Christmas_2022pvp);
            },
            Winter()
        );

    public static TheoryData<string, bool> ZoneMoves()
    {
        var cases = new TheoryData<string, bool>();
        // Runs every zone move twice, first with the zone changed while the game runs, then with
        // it changed between two runs.
        foreach (var acrossAStart in (bool[])[false, true])
        foreach (var zone in Zones.Moves)
            cases.Add(zone, acrossAStart);
        return cases;
    }

    [Theory]
    [MemberData(nameof(ZoneMoves))]
    public void A_task_paid_fifteen_times_in_a_fair_still_rests_with_the_zone_moved(string zone, bool acrossAStart) =>
        Scenario.Run(
            game =>
            {
                Unlock(game);
                // This look comes before any claim is counted and shows the task open, so the
                // later Completed can only come from the count.
                Assert.Equal(HolidayTaskState.GetReward, ArenaTask(game));
                for (var paid = 0; paid < HolidayTotals.Most; paid++)
                    Profile.Add2022pvp();
                Assert.Equal(HolidayTaskState.Completed, ArenaTask(game));

                if (!acrossAStart)
                {
                    game.ChangeZone(Zones.Of(zone));
                    Assert.Equal(HolidayTaskState.Completed, ArenaTask(game));
                    return;
                }
                // The zone changes while no game is running, so the second run meets it only at
                // its start and has just the saved state to go by.
                game.Quit();
                game.Clock.ChangeZone(Zones.Of(zone));
                Scenario.Run(again => Assert.Equal(HolidayTaskState.Completed, ArenaTask(again)), game.Resumed);
            },
            Winter()
        );

    [Fact]
    public void A_clock_put_back_a_year_into_the_last_fair_and_forward_again_pays_no_fair_twice() =>
        Scenario.Run(
            game =>
            {
                Unlock(game);
                // Each shift in time follows its lambda, so read the spans from the outside in: 28
                // December 2027, back to 29 December 2026, then 28 December 2027 again. All three
                // moments fall in a winter fair.
                game.Restart(
                    next =>
                    {
                        Assert.Equal(HolidayTaskState.GetReward, ArenaTask(next));
                        for (var paid = 0; paid < HolidayTotals.Most; paid++)
                            Profile.Add2022pvp();
                        next.Restart(
                            back =>
                            {
                                // No claim was counted in this earlier fair, yet the task must
                                // rest: putting the clock back must not open a fresh set of
                                // fifteen.
                                Assert.Equal(HolidayTaskState.Completed, ArenaTask(back));
                                back.Restart(
                                    forward => Assert.Equal(HolidayTaskState.Completed, ArenaTask(forward)),
                                    TimeSpan.FromDays(364)
                                );
                            },
                            -TimeSpan.FromDays(364)
                        );
                    },
                    TimeSpan.FromDays(364)
                );
            },
            Winter()
        );

    /// <summary>
    /// Adds three arena battles on each call, so the task is claimable unless something else holds
    /// it back. The window is closed and waited for, so that the next call opens it anew.
    /// </summary>
    private static HolidayTaskState ArenaTask(GameDriver game)
    {
        Profile.SetPVPState(3);
        var hub = game.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);
        var state = hub.TaskCell(CurrencyTask.ArenaKind).holidayTaskState;
        UIController.Instance.CloseWin(WinName.CurrencyHolidayShowUI);
        game.WaitForClosed(WinName.CurrencyHolidayShowUI);
        return state;
    }

    [Fact]
    public void The_trade_window_offers_no_more_than_the_candy_pays_for_and_trades_that_many() =>
        Scenario.Run(
            game =>
            {
                Profile.AddCurrencyIntegral(200);
                var hub = game.OpenWinterHub(CurrencyHolidayShowUI.ShopTabIndex);
                var diamonds = Profile.diamond.ownCount;

                game.Click(hub.ShopCell(103).Buy);
                var trade = game.WaitFor<BuyCurrencyGoodWindowUI>();
                game.Click(trade.addBtn);
                game.Click(trade.addBtn);
                // The window starts at one, and two presses make three. At 60 candy each that is
                // 180 of the 200; a fourth would need 240, so the add button goes dead.
                Assert.Equal(3, trade.exchangeNum);
                Assert.False(trade.addBtn.IsInteractable);
                game.Click(trade.ConfirmButton);
                game.Step(3);

                Assert.Equal(20, Profile.PlayerCurrencyIntegral);
                Assert.Equal(diamonds + 150, Profile.diamond.ownCount);
                // One confirmed trade counts as one purchase, whatever its quantity.
                Assert.Equal(1, PlayerGiftSystem.Instance.GetData(103)!.buyNum);
            },
            Winter()
        );

    // The row's name alone ("Gold") and its figures of quantity and price would not say what the trade gives.
    [Theory]
    [InlineData(103, "diamondGivesText")]
    [InlineData(104, "goldGivesText")]
    public void The_trade_window_says_how_much_the_quantity_chosen_brings_and_pays_that(int row, string amount) =>
        Scenario.Run(
            game =>
            {
                Profile.AddCurrencyIntegral(200);
                var hub = game.OpenWinterHub(CurrencyHolidayShowUI.ShopTabIndex);
                var (gold, diamonds) = (Profile.gold.ownCount, Profile.diamond.ownCount);
                game.Click(hub.ShopCell(row).Buy);
                var trade = game.WaitFor<BuyCurrencyGoodWindowUI>();
                // Read while the quantity is still one, so it serves as the unit amount for both
                // later checks.
                var one = long.Parse(game.TextOf(amount));
                game.Click(trade.addBtn);
                Assert.Equal(2 * one, long.Parse(game.TextOf(amount)));
                // Exactly one of the three amounts may be shown; none or two would fail.
                Assert.Single(
                    ["goldGives", "diamondGives", "arenaGives"],
                    name => game.IsShown("BuyCurrencyGoodWindowUI/" + name)
                );
                game.Click(trade.ConfirmButton);
                game.Step(3);
                // Adding both gains lets one check serve either row, and it also fails if a trade
                // pays out in the other currency as well.
                Assert.Equal(2 * one, Profile.gold.ownCount - gold + (Profile.diamond.ownCount - diamonds));
            },
            Winter()
        );

    [Fact]
    public void A_locked_or_sold_out_row_sells_nothing_and_a_frame_sells_once() =>
        Scenario.Run(
            game =>
            {
                Profile.AddCurrencyIntegral(2000);
                var hub = game.OpenWinterHub(CurrencyHolidayShowUI.ShopTabIndex);

                Assert.True(hub.ShopCell(105).LockObj.IsActive);
                // Calls the purchase directly, past the locked cell, so the refusal has to come
                // from the callback itself.
                hub.ShopCell(105).BuyCallback(1);
                Assert.Equal(2000, Profile.PlayerCurrencyIntegral);

                var frame = hub.ShopCell(101);
                // Asks for three but is charged for one: 2000 - 300 = 1700.
                frame.BuyCallback(3);
                Assert.Equal(1700, Profile.PlayerCurrencyIntegral);
                Assert.True(Profile.OwnHead.ContainsKey(13));
                game.Step();

                // The cell is fetched again after the step, so that its sold-out state is read
                // from the redrawn list.
                frame = hub.ShopCell(101);
                Assert.True(frame.CantBuy.IsActive);
                frame.Click();
                frame.BuyCallback(1);
                Assert.False(game.IsOpen(WinName.BuyCurrencyGoodWindowUI));
                Assert.Equal(1700, Profile.PlayerCurrencyIntegral);
            },
            Winter()
        );

    [Fact]
    public void Three_rune_chests_cost_three_prices_and_open_three_chests() =>
        Scenario.Run(
            game =>
            {
                Unlock(game);
                Profile.AddCurrencyIntegral(1000);
                var hub = game.OpenWinterHub(CurrencyHolidayShowUI.ShopTabIndex);
                var runes = CultivateSystem.Instance.sealSystem;
                // A local function, so the runes are counted afresh at each call, before and after
                // the purchase.
                long Owned() => runes.OwnSeals.Sum(rune => (long)rune.ownedNum);
                var before = Owned();

                hub.ShopCell(107).BuyCallback(3);

                Assert.Equal(1000 - 3 * 150, Profile.PlayerCurrencyIntegral);
                // Three chests at three runes each add 9. The sum runs over all runes, so it does
                // not matter which ones come out.
                Assert.Equal(before + 3 * 3, Owned());
            },
            Winter()
        );

    /// <summary>
    /// The expected picture is not simply the smallest difference: 500 is closer to 300 but gets
    /// 980, and 7000 lies above every pack but gets 3280, not 6480.
    /// </summary>
    [Theory]
    [InlineData(500, 980)]
    [InlineData(900, 1980)]
    [InlineData(7000, 3280)]
    public void A_pack_picture_is_the_pack_nearest_the_amount(long count, long pictured) =>
        Scenario.Run(game =>
        {
            var packs = new[] { 60, 300, 980, 1980, 3280, 6480 }
                .Select(amount => new PurchaseItem(new PurchaseItemData { diamond = amount }))
                .ToList();

            var item = CurrencyShopItem.PickPicture(packs, count, fallBackToFirst: true);

            Assert.Equal(pictured, item!.itemInfo[0].count);
            // Below every pack, the diamond cells show none where the shop cells show the first.
            Assert.Equal(60, CurrencyShopItem.PickPicture(packs, 10, fallBackToFirst: true)!.itemInfo[0].count);
            Assert.Null(CurrencyShopItem.PickPicture(packs, 10, fallBackToFirst: false));
        });

    [Fact]
    public void The_gift_pages_show_each_pack_with_its_contents_and_a_bought_one_as_sold() =>
        Scenario.Run(
            game =>
            {
                var hub = game.OpenWinterHub();
                Assert.Equal(3, hub.giftItemList.Count(cell => cell.Owner.IsActive));
                var diamondCell = hub.giftItemList.First(cell => cell.DiamondText.Owner.IsActive);
                Assert.Equal("400", diamondCell.ScoreText.Text);
                Assert.Equal("$4.99", hub.giftPrice.Text);

                // Writes the purchase record straight into the gift system, then turns the tab so
                // that the page is drawn with it.
                var record = new PlayerGiftNumData { giftID = 801002, buyNum = 1 };
                PlayerGiftSystem.Instance.SaveData(record.giftID, record);
                hub.OnTabClick(CurrencyHolidayShowUI.Gift2Tab, false);
                Assert.False(hub.item2.buyGiftButton.IsInteractable);
                Assert.True(hub.item1.buyGiftButton.IsInteractable);

                // The hub stands on the second gift tab here, so each of the two calls has to turn
                // the page to pass.
                hub.CheckWeaponPage(140313);
                Assert.Equal(CurrencyHolidayShowUI.GiftTab, hub.currentSelectTabIndex);
                hub.CheckWeaponPage(340102);
                Assert.Equal(CurrencyHolidayShowUI.Gift2Tab, hub.currentSelectTabIndex);
            },
            Winter()
        );

    // The kit's smallest text: a label may shrink to fit its box, but not below it.
    private const float SmallestReadable = 26;

    [Fact]
    public void With_the_days_advertisements_watched_the_task_says_so_whole_and_readable_in_every_language() =>
        Scenario.Run(
            game =>
            {
                Unlock(game);
                // Two views use up the day's advertisements. They are added before the hub opens,
                // so the cell is first drawn in its finished state.
                Profile.AddChristmasAd();
                Profile.AddChristmasAd();
                var hub = game.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);
                var done = hub.TaskCell(CurrencyTask.AdsKind)
                    .max.Transform.FindDescendant("word")!
                    .Owner.Get<Windage.Engine.UI.TextLabel>()!;
                Assert.True(done.Owner.IsActive);

                // Gathers the faults of all languages, so one failing run names each label that
                // needs work.
                var faults = new List<string>();
                foreach (var language in LanguageController.Languages)
                {
                    LanguageController.Instance.ChangeLanguage(language);
                    game.Step(2);
                    // The size as drawn, after shrinking: a 36 point label at a scale of 0.7 shows
                    // at 25.2, rounds to 25 and is a fault, while 25.5 rounds to 26 and passes.
                    var shown = done.FontSize * done.ShownScale;
                    if (done.IsCutShort || MathF.Round(shown) < SmallestReadable)
                        faults.Add(
                            $"{language}: '{done.ShownText}' at {shown:0.0}{(done.IsCutShort ? ", cut short" : "")}"
                        );
                }
                Assert.Empty(faults);
            },
            Winter()
        );
}
