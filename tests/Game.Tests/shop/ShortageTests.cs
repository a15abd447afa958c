/*
 * Covers what happens when the player cannot pay: which packs are offered, and whether the
 * interrupted purchase is finished or dropped. Spending more than is owned opens the
 * recommendation pop-up, or the shop when no offer fits, and the purchase waits there for a
 * top-up. The tests count callbacks or compare balances to tell a resumed purchase from an
 * abandoned one. The last two tests cover energy, with its free, video and diamond refills, and a
 * gift paid for by watching advertisements.
 */
using FrameWork;
using FrameWork.Commercialization;
using Windage.Engine;

namespace Windage.Game.Tests.Shop;

public class ShortageTests
{
    [Fact]
    public void Each_test_group_gets_its_own_offers() =>
        Scenario.Run(game =>
        {
            (string Tag, long Shortage, string? Offers)[] cases =
            [
                ("Tag1_1", 200, "550x1.5 100x2 550x1"),
                ("Tag4", 201, "550x1.5 1200x1.5 550x1"),
                ("Tag4", 7001, null),
                ("Tag1_2", 1100, "1200x2 550x2 100x2"),
                ("Tag2_2", 99999, "2600x2 7000x2 1200x2"),
                ("Tag3", 1, "2600x1 7000x2 1200x1"),
                ("", 1201, "2600x1.5 7000x1.5 2600x1"),
            ];
            // Offers are written left, middle, right, each as the pack's count and its
            // SpecialDisCount: "550x1.5 100x2 550x1" has the 100 pack in the middle. A null
            // expects no offers at all, which is different from an empty set.
            foreach (var (tag, shortage, expected) in cases)
            {
                // The offers depend on this tag as well as on the shortage, so it must be set
                // before each call. The last case leaves it empty for the pop-up checks below.
                GamePlay.Instance.tagName = tag;
                var offers = CurrencyOffers.For(PurchaseItemType.Diamond, shortage);
                Assert.Equal(
                    expected,
                    offers is null
                        ? null
                        : string.Join(
                            ' ',
                            new[] { offers.Left!, offers.Mid, offers.Right! }.Select(pack =>
                                $"{pack.itemInfo[0].count}x{pack.SpecialDisCount}"
                            )
                        )
                );
            }

            // With nothing to offer, the pop-up gets out of the way, and still works afterwards.
            game.WaitFor(WinName.MainUI);
            Player.player.diamond.Spend(99999);
            game.StepSeconds(2);
            Assert.False(game.IsOpen(WinName.CurrencyRecommendationPopUI));
            Player.player.diamond.Spend(10);
            // The alpha shows that the pop-up is really visible this time; being open is not
            // enough if the earlier withdrawal had left it transparent.
            Assert.Equal(1, game.WaitFor<CurrencyRecommendationPopUI>().Require<Engine.UI.AlphaGroup>().Alpha);
        });

    [Fact]
    public void A_top_up_finishes_the_purchase_but_giving_up_drops_it() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.TalentUI);
            game.ClickText("Held Breath");
            game.Click("trainingBtn");
            game.Click("cancelBtn");
            game.WaitForClosed(WinName.CurrencyRecommendationPopUI);
            // The 50 diamonds would cover the talent, so a purchase that was still waiting would
            // go through when the reward is collected. The tip only displays the reward: the
            // balance stays at 50, neither doubled by the tip nor reduced by the talent.
            Player.player.diamond.Earn(50);
            RewardTipController.AddReward(new(RewardTipController.RewardType.Diamond, 50));
            RewardTipController.ShowRewardTip();
            game.Click("CollectButton");
            game.StepSeconds(1);
            Assert.Equal(50, Player.player.diamond.ownCount);

            // Back to nothing, so that the next click on training is short again and brings the
            // pop-up back.
            Player.player.diamond.Spend(50);
            game.Click("trainingBtn");
            game.Click("Mid/buyButton");
            game.Click("buyBtn");
            game.Click("CollectButton");
            game.WaitFor(WinName.TalentPopUI);

            Assert.False(game.IsOpen(WinName.CurrencyRecommendationPopUI));
            Assert.True(Player.player.talent.CheckTalent(TalentName.BowHoldDraw));
            // The pack brings 200 and the resumed talent takes 20 at once, which leaves 180
            // without a second click on training.
            Assert.Equal(200 - 20, Player.player.diamond.ownCount);
            Assert.True(Player.player.Diamond099FirstBuy);
        });

    /// <summary>
    /// With no offer that covers the shortage, the shop opens in the pop-up's place; the packs bought there finish the
    /// purchase that was short once they cover it, and one bought after that shop has closed does not.
    /// </summary>
    [Fact]
    public void The_shop_that_a_shortage_opens_finishes_the_purchase_it_interrupted() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var gold = HunterPlayer.hunterPlayer.HunterGold;
            var resumed = 0;
            void BuyTheFirstPack()
            {
                var shop = game.WaitFor<HunterGiftBagUI>();
                game.Step(2);
                // Takes a pack with a store ID, since the steps below confirm in the store. Cells
                // with a null, empty or "0" ID have no such purchase and are passed over.
                var pack = shop.GetAllInChildren<HunterGoodsItemBase>()
                    .First(cell => cell.Owner.IsActive && cell.m_purchaseItem is { iapID: not (null or "" or "0") });
                game.Click(pack.buyButton!);
                game.Click("buyBtn");
                game.Click("CollectButton");
                game.StepSeconds(1);
            }

            // Two packs short: the first leaves it short still, the second finishes it.
            Assert.False(gold.Spend(gold.ownCount + 2000, () => resumed++));
            game.WaitUntil(() => game.IsOpen(WinName.HunterGiftBagUI), 5);
            Assert.False(game.IsOpen(WinName.CurrencyRecommendationPopUI));
            BuyTheFirstPack();
            // The callback must not run on just any top-up: after the first pack the balance is
            // still below the price.
            Assert.Equal(0, resumed);
            BuyTheFirstPack();
            Assert.Equal(1, resumed);
            void LeaveTheShop()
            {
                game.Press(Key.Escape);
                game.WaitUntil(() => !game.IsOpen(WinName.HunterGiftBagUI), 5);
            }
            LeaveTheShop();

            // Walked away from: the shop closed, a pack bought later from the lobby is no top-up for it.
            Assert.False(gold.Spend(gold.ownCount + 1000, () => resumed++));
            game.WaitUntil(() => game.IsOpen(WinName.HunterGiftBagUI), 5);
            game.StepSeconds(1);
            LeaveTheShop();
            // Opens the shop without a failed spend behind it, so nothing is waiting on this
            // visit.
            game.Open(WinName.HunterGiftBagUI, 1);
            BuyTheFirstPack();
            // The shortage was 1000 this time, half of what two packs covered above. A count of 2
            // would mean that the abandoned purchase had outlived its shop.
            Assert.Equal(1, resumed);
        });

    [Fact]
    public void Energy_is_free_once_and_then_costs_what_it_says() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var (energy, diamonds) = (Player.player.energyValue, Player.player.diamond);
            // Empties the energy, so that the totals below are exactly what each refill adds.
            energy.ChangeEnergy(-energy.energyValue);
            diamonds.Earn(500);
            var resumed = 0;

            game.Open(
                WinName.EnergyUI,
                EnergyUI.EnterType.Level,
                () =>
                {
                    resumed++;
                }
            );
            game.Click("DiamondBuyFillButton");
            game.WaitForClosed(WinName.EnergyUI);
            // The first refill gives 2 energy and leaves all 500 diamonds, and the callback passed
            // to the window runs once.
            Assert.Equal((2, 500, 1), (energy.energyValue, diamonds.ownCount, resumed));

            game.Open(WinName.EnergyUI);
            game.Click("VideoBuyButton");
            game.WaitForClosed(WinName.EnergyUI);
            Assert.Equal(3, energy.energyValue);

            foreach (
                var (button, price, after) in new[]
                {
                    ("DiamondBuyFillButton", "DiamondFillPriceText", 5),
                    ("DiamondBuyButton", "DiamondPriceText", energy.MaxEnergy),
                }
            )
            {
                game.Open(WinName.EnergyUI);
                // The price is read off the window before the click, because the purchase closes
                // it. The balance must then fall by exactly the price shown.
                var left = diamonds.ownCount - long.Parse(game.TextOf(price));
                game.Click(button);
                game.WaitForClosed(WinName.EnergyUI);
                Assert.Equal((after, left), (energy.energyValue, diamonds.ownCount));
            }
            // The loop only holds the charge to the displayed price; this fixes the sum itself at
            // 85, leaving 415 diamonds. The later windows were opened without a callback, so the
            // count stays at 1.
            Assert.Equal((500 - 17 * 5, 1), (diamonds.ownCount, resumed));
        });

    [Fact]
    public void An_advertisement_gift_pays_on_the_last_one_only() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The cell is built on its own, outside the shop, and bound to a made-up gift of 9
            // diamonds for 2 advertisements.
            var cell = Assets.Load<Template>("UI/Parts/AdGiftCell").Instantiate<ADsItem>(UICommpont.Instance.topParent);
            cell.Refresh(
                new PurchaseItem(
                    new()
                    {
                        ID = 2700099,
                        type = (int)PurchaseItemType.ADGift,
                        diamond = 9,
                        ADs = 2,
                    }
                ),
                []
            );

            // Calls what follows a watched advertisement without playing one. The first call only
            // lowers the remaining number from 2 to 1; the second pays the 9 diamonds and swaps
            // the button for the sold-out mark.
            cell.onPlayAdsCallback();
            Assert.Equal(("Watch 1 more", 0), (cell.text.Text, Player.player.diamond.ownCount));
            cell.onPlayAdsCallback();

            Assert.Equal(9, Player.player.diamond.ownCount);
            Assert.True(cell.SoldOutObj.ActiveSelf && !cell.adsButton.Owner.ActiveSelf);
        });
}
