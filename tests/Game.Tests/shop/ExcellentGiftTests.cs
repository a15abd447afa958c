/*
 * Opens the excellent gift, compares its struck-out worth with the gold it holds, buys it through
 * the store and restarts to see that the purchase was saved.
 */
using FrameWork;

namespace Windage.Game.Tests.Shop;

public class ExcellentGiftTests
{
    [Fact]
    public void The_excellent_gift_shows_the_golds_plain_worth_and_is_bought_once() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The worth is the amount divided by the share asked: 25,000 / 0.2 = 125,000.
            Assert.Equal(125000, ExcellentGiftPopWin.WorthOf(25000, 0.2f));
            game.Open(WinName.ExcellentGiftPopWin, 2400002);
            var pop = game.WaitFor<ExcellentGiftPopWin>();
            var gold = pop.currentPaurchaseItem!.count;
            Assert.Equal(ExcellentGiftPopWin.WorthOf(gold, 0.2f).ToString(Util.Culture), pop.oldGold!.Text);
            Assert.Equal("20%", pop.discount!.Text);
            // The balance is noted before buying, since the pop-up closes as part of the purchase.
            var before = Player.player.gold.ownCount;

            game.Click(pop.BuyBtn);
            game.Click("buyBtn");
            game.WaitForClosed(WinName.ExcellentGiftPopWin);
            Assert.Equal(before + gold, Player.player.gold.ownCount);
            game.Restart(_ => Assert.True(Player.player.GetExcellentGift));
        });
}
