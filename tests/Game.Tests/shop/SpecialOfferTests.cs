/*
 * Checks how shop offers are picked, shown and sold: the pack nearest an amount, and the day's
 * super special gift. Scenario.Run hands each test a GameDriver, and the asserts read
 * Player.player and the window object side by side. The gift tests set the gift's ID before the
 * window opens, then buy in two clicks: the window's own button, and "buyBtn" in the store's
 * dialog.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Shop;

public class SpecialOfferTests
{
    /// <summary>Opens the super special offer's pop-up from the lobby on that day's gift.</summary>
    internal static SpecialPopWin OpenSuperSpecial(GameDriver game, int gift = 600002)
    {
        game.WaitFor(WinName.MainUI);
        // Set before the window opens, because the window closes itself when the ID is 0.
        Player.player.SetSpeacialGiftID(gift);
        game.Open(WinName.SpecialPopWin);
        return game.WaitFor<SpecialPopWin>();
    }

    /// <summary>
    /// 700 is 200 from 500 and 300 from 1000, so 500 wins; 750 is 250 from both, and the tie goes
    /// to the larger; 1200 is past the largest and takes it; 50 is below the smallest and gets no
    /// pack.
    /// </summary>
    [Theory]
    [InlineData(700, 500)]
    [InlineData(750, 1000)]
    [InlineData(1200, 1000)]
    [InlineData(50, null)]
    public void The_pile_shown_is_of_the_pack_nearest_the_amount(long count, int? chosen) =>
        Scenario.Run(game =>
        {
            List<PurchaseItem> packs =
            [
                .. new[] { 100, 500, 1000 }.Select(gold => new PurchaseItem(
                    new PurchaseItemData
                    {
                        ID = gold,
                        type = 1,
                        gold = gold,
                    }
                )),
            ];
            Assert.Equal(chosen, SpecialPopWin.NearestPack(packs, count)?.ID);
        });

    [Theory]
    [InlineData(600002, "Pay 50% of its worth")]
    [InlineData(600005, "Pay 25% of its worth")]
    [InlineData(600001, "Pay 50% of its worth")]
    public void The_super_special_gift_shows_its_badge_and_is_sold_once(int id, string badge) =>
        Scenario.Run(game =>
        {
            var pop = OpenSuperSpecial(game, id);
            Assert.True(pop.disObj!.ActiveSelf);
            Assert.Equal(badge, pop.DisCount!.Text);
            // Read before the purchase, so that the assert below measures just what the gift
            // added.
            var diamonds = Player.player.diamond.ownCount;

            game.Click(pop.BuyButton);
            game.Click("buyBtn");
            game.WaitForClosed(WinName.SpecialPopWin);
            Assert.Equal(diamonds + pop.midCountValue, Player.player.diamond.ownCount);
            Assert.True(Player.player.SpecialGiftSoldOut);
        });

    [Fact]
    public void Without_a_super_special_gift_its_pop_up_closes_at_once() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Player.player.SetSpeacialGiftID(0);
            // Opened without OpenSuperSpecial, whose last step waits for a window that here does
            // not stay.
            UIController.Instance.PopupWin(WinName.SpecialPopWin);
            game.StepSeconds(1);
            Assert.False(game.IsOpen(WinName.SpecialPopWin));
        });

    // A day's roll at five in the morning while the pop-up is open: it shows and sells the new day's gift, and a
    // purchase of yesterday's, agreed to in the store's dialog before the roll, leaves today's on sale.
    [Fact]
    public void The_super_special_pop_up_follows_the_day_that_rolls_while_it_is_open() =>
        Scenario.Run(game =>
        {
            var pop = OpenSuperSpecial(game);

            // Flash rolls the gift to another ID, and the step gives the open window a frame to
            // take it up.
            SpeacialSystem.Instance.Flash();
            game.Step();
            var today = Player.player.SpecialGiftID;
            Assert.NotEqual(600002, today);
            Assert.Equal(today, pop.m_purchaseItem?.ID);
            Assert.Equal(SpeacialSystem.Instance.GetSuperSpecialGift()!.IapPrice, pop.priceText!.Text);

            game.Click(pop.BuyButton);
            SpeacialSystem.Instance.Flash();
            // Read after the second roll, so the asserts look at the gift that replaced the one
            // being paid for, and that one must not be marked sold out.
            var next = Player.player.SpecialGiftID;
            game.Click("buyBtn");
            game.WaitForClosed(WinName.SpecialPopWin);
            Assert.Equal(next, Player.player.SpecialGiftID);
            Assert.False(Player.player.SpecialGiftSoldOut);
        });
}
