/*
 * Takes the first purchase with its VIP option through two store answers, one that must grant
 * nothing and one that is paid. The same pop-up is opened for both attempts, and VIP state and
 * diamonds are compared with their values before the first. Time is then moved past the
 * subscription's period to see it renewed.
 */
using FrameWork;
using FrameWork.Commercialization;
using SDK;
using Windage.Engine;

namespace Windage.Game.Tests.Shop;

public class FirstBuyOrderTests
{
    // The subscription side used to grant VIP and the larger pack on the store's first answer, paid or not.
    [Fact]
    public void The_first_purchase_with_vip_grants_only_on_a_paid_order_and_renews_its_period() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var pack = PurchaseSystem.Instance.GetPurchaseItems(200001)!;
            var diamonds = Player.player.diamond.ownCount;
            game.Open(WinName.FirstBuyPopWin, pack);
            game.Click("rightSelectBtn");
            // The product is read while the pop-up is open, because BuyBtn closes it and the
            // answer below needs the sku.
            var product = game.WaitFor<FirstBuyPopWin>().iapData!;
            game.Click("BuyBtn");
            game.WaitForClosed(WinName.FirstBuyPopWin);
            // This answer names the right product with purchaseState 2, which must grant neither
            // VIP nor diamonds.
            NativeBridge.Send("PurchaseCallBack", $$"""{"productId":"{{product.sku}}","purchaseState":2}""");
            game.Step(3);
            Assert.False(Player.player.IsVip);
            Assert.Equal(diamonds, Player.player.diamond.ownCount);
            // Cancelling ends the first attempt, so the second starts with a new order.
            game.Click("cancelBtn");

            game.Open(WinName.FirstBuyPopWin, pack);
            game.Click("rightSelectBtn");
            game.Click("BuyBtn");
            game.Click("buyBtn");
            game.Click("CollectButton");
            game.StepSeconds(1);
            Assert.True(Player.player.IsVip);
            Assert.True(Player.player.diamond.ownCount > diamonds);
            Assert.Equal(VipMode.Week, VipSubscriptions.Instance.Running!.Mode);

            // The store renews the week, and the game's clock carries it on.
            game.AdvanceClock(TimeSpan.FromDays(10));
            // Ten days outlast the one-week period, so VIP can still hold here only if it was
            // renewed.
            game.StepSeconds(2);
            Assert.True(Player.player.IsVip);
            Assert.True(Player.player.VipTime > Time.LocalNow);
        });
}
