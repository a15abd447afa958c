/*
 * Checks the harvest fair: its packs' store products, its shop, its daily tasks, its tabs and its
 * discount texts. The tests that need the fair start on 20 November 2027 and open the hub through
 * OpenHub, while Buy completes a purchase without a store. Purchases, points and arena results are
 * kept by the game's shared systems and not by the window, so they outlast a closed hub. After
 * moving the clock a test refreshes the cell, reopens the hub or asks HolidaySystem directly, and
 * so reads the new day's state.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Events;

public sealed class HarvestFairTests
{
    // The harvest fair of 2027 runs from the 18th of November.
    private static DriverOptions Fair(int hour = 12, int minute = 0) =>
        new() { StartTime = new DateTimeOffset(2027, 11, 20, hour, minute, 0, TimeSpan.Zero) };

    private static Player Profile => Player.player;

    private static HalloweenShowUI OpenHub(GameDriver game)
    {
        game.Open(WinName.HalloweenShowUI);
        var hub = game.WaitFor<HalloweenShowUI>();
        game.Step(2);
        return hub;
    }

    /// <summary>
    /// Completes a purchase by calling the item's callback with a result that carries its product
    /// id. Both callers first start the purchase the way the player does, by the cell's Click or by
    /// BuyThanksGift, and then call this in place of the store's answer.
    /// </summary>
    private static void Buy(PurchaseItem item)
    {
        item.purchaseAction(new() { productId = item.sku });
    }

    // The fair's arena chest and special offer once shared their store ids with the arena gold's stack and the
    // head-shot VIP trial, which were then sold at the fair's price and name.
    [Theory]
    [InlineData(1700002, "windage.harvest.arena2")]
    [InlineData(1400001, "windage.harvest.special")]
    [InlineData(700002, "windage.pvpgold.2")]
    [InlineData(400020, "windage.vip.headshot")]
    public void Every_pack_of_the_fair_and_those_beside_it_is_sold_as_its_own_store_product(int pack, string product) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // A pack number that the purchase list lacks fails here on the null result, not on a
            // differing name.
            Assert.Equal(product, PurchaseSystem.Instance.GetPurchaseItems(pack)!.sku);
        });

    [Fact]
    public void A_purchase_in_the_fair_shop_opens_its_task_for_the_day_only() =>
        Scenario.Run(
            game =>
            {
                var hub = OpenHub(game);
                Assert.True(hub.thanksGivingDay.IsActive);
                var task = hub.thanksBuyChestTask;
                Assert.Equal(HolidayTaskState.Running, task.thanksTask);

                hub.OnTabClick(2);
                // Taken after the switch to tab 2, since the chosen tab decides which packs
                // shopContent holds.
                var cell = hub.shopContent.Children[0].Owner.Get<TanksShopItem>()!;
                cell.Click();
                Buy(cell.purchaseItem!);
                game.Step(3);
                // Drops the rewards still waiting to be shown before the test goes back to the
                // task tab.
                RewardTipController.ClearAllReward();
                Assert.True(Profile.IsBuyChest);

                hub.OnTabClick(HalloweenShowUI.TaskTab);
                // The task goes from Running to GetReward by the purchase, and to Completed by the
                // claim, which adds 60 points to whatever the balance was.
                Assert.Equal(HolidayTaskState.GetReward, task.thanksTask);
                var points = Profile.ThanksgivingDayIntegral.count;
                task.Click();
                Assert.Equal(points + 60, Profile.ThanksgivingDayIntegral.count);
                Assert.Equal(HolidayTaskState.Completed, task.thanksTask);

                // The next day is still within the fair, so the task returns to Running with 0/1
                // because its day is over, not because the fair is.
                game.AdvanceClock(TimeSpan.FromDays(1));
                task.Refresh();
                Assert.Equal(HolidayTaskState.Running, task.thanksTask);
                Assert.Equal("0/1", task.completeProgress.Text);
            },
            Fair()
        );

    [Fact]
    public void The_special_offer_bought_before_midnight_sells_again_after_it() =>
        Scenario.Run(
            game =>
            {
                var hub = OpenHub(game);
                var offer = hub.purchaseItem_Thanks!;
                // The hub's own buying step comes first, then the store's answer; the three steps
                // after them let the hub redraw its button as already bought.
                hub.BuyThanksGift();
                Buy(offer);
                game.Step(3);
                Assert.True(hub.item2BtnHad.IsActive);
                Assert.False(HolidaySystem.Instance.CanBuyThanksShopItem(offer.ID));

                // From 23:59 two minutes lead to 00:01, so the limit follows the calendar day and
                // not 24 hours from the purchase. The hub needs no refresh, as HolidaySystem is
                // asked directly.
                game.AdvanceClock(TimeSpan.FromMinutes(2));
                Assert.True(HolidaySystem.Instance.CanBuyThanksShopItem(offer.ID));
            },
            Fair(23, 59)
        );

    [Fact]
    public void A_locked_rune_tab_and_the_chosen_tab_change_nothing_and_a_long_list_copies_cells() =>
        Scenario.Run(
            game =>
            {
                var hub = OpenHub(game);
                Assert.True(hub.sealTabLock.IsActive);
                // The hub opens on the task tab. A click on the locked rune tab must leave both
                // the index and the visible page as they were.
                hub.OnTabClick(HalloweenShowUI.RuneTab);
                Assert.Equal(HalloweenShowUI.TaskTab, hub.currentSelectTabIndex);
                Assert.True(hub.taskTab.IsActive);

                hub.OnTabClick(1);
                // Hidden children are left out, so cells that the list keeps without showing them
                // do not disturb the count of two.
                var shown = hub.shopContent.Children.Count(cell => cell.Owner.IsActive);
                Assert.Equal(2, shown);
                Assert.All(
                    hub.shopContent.Children.Where(cell => cell.Owner.IsActive),
                    cell =>
                        Assert.Equal(PurchaseItemType.ThanksGold, cell.Owner.Get<TanksShopItem>()!.purchaseItem!.type)
                );
            },
            Fair()
        );

    [Theory]
    [InlineData(0.25f, "25%")]
    [InlineData(1.5f, "150%")]
    [InlineData(1f, "")]
    [InlineData(0f, "")]
    public void A_discount_reads_as_a_share_off_or_what_the_pack_is_worth(float discount, string start) =>
        Scenario.Run(game =>
        {
            var text = TanksShopItem.DiscountText(discount);
            // A share of 0.25 must start with 25% and a worth of 1.5 with 150%. For 1 and 0 the
            // expected start is empty, which fits any text, so those rows rest on the next check.
            Assert.StartsWith(start, text);
            // Only values strictly between 0 and 1 may carry the Equip031 ending: 0.25 must have
            // it, while 1.5, 1 and 0 must not.
            Assert.Equal(
                discount is > 0 and < 1,
                text.EndsWith(LanguageController.Instance.GetContent("Equip031")) && text != ""
            );
        });

    [Fact]
    public void Arena_battles_of_an_earlier_day_do_not_count_and_todays_before_the_first_look_do() =>
        Scenario.Run(
            game =>
            {
                game.PassChapter(1);
                game.PassChapter(2);
                // Set before the hub is opened for the first time that day. Five against a goal of
                // three reads 3/3, so earlier battles count and the display stops at the goal.
                Profile.SetPVPState(5);
                var hub = OpenHub(game);
                Assert.Equal("3/3", hub.thanksPVPTask.completeProgress.Text);
                // Closed and waited for, so that the reading of the next day comes from a new
                // opening.
                UIController.Instance.CloseWin(WinName.HalloweenShowUI);
                game.WaitForClosed(WinName.HalloweenShowUI);

                game.AdvanceClock(TimeSpan.FromDays(1));
                // Had yesterday's five been carried over, the text would again be 3/3; 1/3 shows
                // that the new day counts its own battle alone.
                Profile.SetPVPState(1);
                hub = OpenHub(game);
                Assert.Equal("1/3", hub.thanksPVPTask.completeProgress.Text);
                Assert.Equal(HolidayTaskState.Running, hub.thanksPVPTask.thanksTask);
            },
            Fair()
        );
}
