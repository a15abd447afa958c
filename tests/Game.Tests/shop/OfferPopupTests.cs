/*
 * Buys pack 2800004 through its popup and the buyBtn dialog, then checks that one purchase adds 50
 * diamonds, sets buyNum to 1 and lowers the count shown on reopening from 3 to 2.
 */
using FrameWork;
using FrameWork.Commercialization;

namespace Windage.Game.Tests.Shop;

public sealed class OfferPopupTests
{
    [Fact]
    public void An_offered_pack_is_paid_once_through_the_dialog_and_counts_against_its_quota() =>
        Scenario.Run(game =>
        {
            var pack = PurchaseSystem.Instance.GetPurchaseItems(2800004)!;
            game.Open(WinName.Popgiftbag, pack);
            Assert.Equal("3 left today", game.TextOf("buyCountText"));
            // Read before the clicks, so the later check compares a gain whatever the starting
            // balance.
            var diamonds = Player.player.diamond.ownCount;
            game.Click("Popgiftbag/BuyButton");
            game.Click("buyBtn");
            game.WaitForClosed(WinName.Popgiftbag);
            game.Step(3);
            Assert.Equal(diamonds + 50, Player.player.diamond.ownCount);
            Assert.Equal(1, PlayerGiftSystem.Instance.GetData(pack.ID)!.buyNum);

            game.Open(WinName.Popgiftbag, PurchaseSystem.Instance.GetPurchaseItems(2800004));
            Assert.Equal("2 left today", game.TextOf("buyCountText"));
        });
}
