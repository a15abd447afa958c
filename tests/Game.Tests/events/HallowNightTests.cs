/*
 * Drives the holiday hub and the Christmas page in a scripted game whose clock starts on a chosen
 * date, and checks what their cells pay, show and lock. Each test gives Scenario.Run a body and
 * start options. The bodies that need battles, arena results or a watched advertisement put them
 * into the shared Player.player before the window opens. After a change of day a cell is refreshed
 * before the profile or the cell is read, as the tests expect the new day's values only then.
 */
using FrameWork;

namespace Windage.Game.Tests.Events;

public sealed class HallowNightTests
{
    // The spring Halloween runs from the 2nd of April, the autumn one from the 20th of October.
    private static DriverOptions At(int month, int day, int hour = 12) =>
        new() { StartTime = new DateTimeOffset(2027, month, day, hour, 0, 0, TimeSpan.Zero) };

    /// <summary>
    /// Looked up at each use and not stored, so a test reads the player of the scenario that is
    /// running.
    /// </summary>
    private static Player Profile => Player.player;

    /// <summary>
    /// The profile has to be prepared before this call where a test wants the window to open on it.
    /// The two extra steps let the new window update before its cells are read.
    /// </summary>
    private static HalloweenShowUI OpenActivity(GameDriver game)
    {
        game.Open(WinName.HalloweenShowUI, false, true);
        var hub = game.WaitFor<HalloweenShowUI>();
        game.Step(2);
        return hub;
    }

    [Fact]
    public void Ten_co_op_battles_pay_the_diamonds_once_and_count_as_the_co_op_task_of_the_day() =>
        Scenario.Run(
            game =>
            {
                // Twelve battles go past the goal of ten, so the text expected below, made from 10
                // and 10, also proves that the shown count stops at the goal.
                for (var battle = 0; battle < 12; battle++)
                    Profile.AddGveEndTotalCount();
                var cell = OpenActivity(game).Gve_Activity;
                Assert.Equal(LanguageController.Instance.GetContent("promname47", 10, 10), cell.getNum.Text);
                Assert.True(cell.GetDim.Owner.IsActive);
                // Read before the first claim, so the difference below covers both: one price and
                // not two.
                var diamonds = Profile.diamond.ownCount;

                game.Click(cell.GetDim);
                game.Step(2);
                // The second claim calls the cell's handler directly, past the button, and must
                // add nothing.
                cell.Click();

                Assert.Equal(diamonds + cell.price, Profile.diamond.ownCount);
                Assert.True(cell.CantGet.IsActive);
                Assert.True(Profile.GetHalloweenGVEReward);
                // Noon on 5 April becomes noon on 6 April, still within the spring holiday, so the
                // cleared claim and count come from the new day.
                game.AdvanceClock(TimeSpan.FromDays(1));
                cell.Refresh();
                Assert.False(Profile.GetHalloweenGVEReward);
                Assert.Equal(0, Profile.GveOneDayCount);
            },
            At(4, 5)
        );

    [Fact]
    public void The_co_op_diamonds_pay_nothing_out_of_their_holiday() =>
        Scenario.Run(
            game =>
            {
                // The goal of ten is met, so too few battles cannot be the reason that nothing is
                // paid.
                for (var battle = 0; battle < 10; battle++)
                    Profile.AddGveEndTotalCount();
                var cell = OpenActivity(game).Gve_Activity;
                Assert.False(cell.Owner.IsActive);
                var diamonds = Profile.diamond.ownCount;
                // The cell is hidden, so its handler is called directly to show that the payment
                // itself is refused too.
                cell.Click();
                Assert.Equal(diamonds, Profile.diamond.ownCount);
            },
            At(10, 25)
        );

    [Fact]
    public void The_autumn_tasks_pay_pumpkins_that_the_shop_exchange_takes() =>
        Scenario.Run(
            game =>
            {
                game.PassChapter(1);
                game.PassChapter(2);
                Profile.SetPVPState(2);
                var hub = OpenActivity(game);
                Assert.True(hub.pumpkinTitle!.IsActive);
                // The pattern drops children without a CurrencyTask, hidden ones and other kinds
                // of task; First throws if no arena task is left.
                var arena = hub.holidayTaskContent!.Children.Select(cell => cell.Owner.Get<CurrencyTask>())
                    .First(cell => cell is { Owner.IsActive: true, task.info: CurrencyTask.ArenaKind })!;
                Assert.Same(arena.pumpkinSprite, arena.pointsIcon!.Sprite);

                game.Click(arena.goBtn);
                // The same kind of task pays into one of two balances: in autumn the pumpkins rise
                // to 2 and PlayerCurrencyIntegral stays at 0.
                Assert.Equal(2, Profile.pumpkin.count);
                Assert.Equal(0, Profile.PlayerCurrencyIntegral);
            },
            At(10, 25)
        );

    [Fact]
    public void The_daily_advertisement_reward_starts_again_after_midnight() =>
        Scenario.Run(
            game =>
            {
                Profile.AddChristmasAd();
                var cell = OpenActivity(game).diamond_Activity;
                Assert.True(cell.max.IsActive);
                Assert.False(cell.Buy.IsInteractable);

                // Thirteen hours after noon is 01:00 the next day: past midnight but short of 24
                // hours, so a reset that waited for a full day would fail here.
                game.AdvanceClock(TimeSpan.FromHours(13));
                cell.Refresh();
                Assert.False(cell.max.IsActive);
                Assert.Equal(0, Profile.ChristmasAdsNum);
                // Compared with the controller's own answer, because a fresh day does not by
                // itself mean that an advertisement can be played.
                Assert.Equal(UIAdsController.Instance.CanPlay(RewardAdsType.Holiday), cell.Buy.IsInteractable);
            },
            At(4, 5)
        );

    [Fact]
    public void The_Christmas_page_greys_an_owned_weapon_and_lifts_its_blocker_when_its_cut_scene_is_missing() =>
        Scenario.Run(
            game =>
            {
                game.Open(WinName.ChristmasShowUI);
                var page = game.WaitFor<ChristmasShowUI>();
                game.Step(2);
                Assert.True(page.weapon_3.Buy.IsInteractable);
                // Hands over the weapon without a purchase; the cell shows the new ownership after
                // the Refresh that follows.
                page.weapon_3.info!.GetObjDirect(1);
                page.weapon_3.Refresh();
                Assert.False(page.weapon_3.Buy.IsInteractable);
                Assert.True(page.weapon_3.CantBuy.IsActive);

                // The page's cut-scene is not among the game's assets, so the blocker lifts at once.
                page.ShowTimeLine();
                Assert.False(page.PlayAni);
                page.OnPhysicalBack();
                game.WaitForClosed(WinName.ChristmasShowUI);
            },
            new() { StartTime = new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero) }
        );
}
