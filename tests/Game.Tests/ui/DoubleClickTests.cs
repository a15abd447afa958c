using FrameWork;
using FrameWork.Battle.Gun;
using Windage.Game.Tests.Shop;
using static Windage.Game.Tests.Arsenal.ArsenalScenario;

namespace Windage.Game.Tests.UI;

// A double click's second press lands on whatever its first click has put under the pointer; that must not act.
public class DoubleClickTests
{
    [Fact]
    public void A_double_click_on_the_super_special_price_leaves_the_purchase_to_be_confirmed() =>
        Scenario.Run(game =>
        {
            var pop = SpecialOfferTests.OpenSuperSpecial(game);
            var diamonds = Me.diamond.ownCount;

            game.DoubleClick(pop.BuyButton);
            game.StepSeconds(1);
            Assert.True(game.IsShown("PurchaseDialog/buyBtn"));
            Assert.Equal(diamonds, Me.diamond.ownCount);
            Assert.False(Player.player.SpecialGiftSoldOut);

            game.Click("PurchaseDialog/buyBtn");
            game.WaitForClosed(WinName.SpecialPopWin);
            Assert.Equal(diamonds + pop.midCountValue, Me.diamond.ownCount);
        });

    [Fact]
    public void A_double_click_on_an_upgrade_s_gold_price_pays_once_and_starts_no_advertisement() =>
        Scenario.Run(game =>
        {
            Weapons.EquipWeapon(Own(Ranger));
            Own(Kestrel);
            SetMoney(gold: 5000);
            game.WaitFor(WinName.MainUI);
            game.Click("WeaponButton");
            game.Click("WeaponTypeUI/type1");
            game.WaitFor(WinName.BuyingWeaponsUI);
            game.ClickText("Kestrel");
            game.Click("levelupBtn");
            game.ClickText("Grip");
            var price = Next(Kestrel, WeaponPartName.String).UpdateCost(PurchaseType.Gold);

            game.DoubleClick("goldBuy");
            game.StepSeconds(1);
            Assert.Equal(5000 - price, Me.gold.ownCount);
            Assert.True(game.IsShown("adsButton1"));
            Assert.False(game.IsShown("AdvertisementCard"));
        });

    /// <summary>
    /// A hand that clicks on and on at a price, slower than a double click, is still the hand that opened the store's
    /// dialog where the price stood: none of its clicks answers it. A click after a look does.
    /// </summary>
    [Theory]
    [InlineData(0.35f)]
    [InlineData(0.45f)]
    public void An_impatient_run_of_clicks_on_a_price_never_answers_its_confirmation(float apart) =>
        Scenario.Run(game =>
        {
            var pop = SpecialOfferTests.OpenSuperSpecial(game);
            var diamonds = Me.diamond.ownCount;
            game.Hover("BuyButton");
            for (var click = 0; click < 4; click++)
            {
                game.Press(MouseButton.Left);
                game.Step(game.FramesIn(apart) - 2);
            }
            game.StepSeconds(1);
            Assert.True(game.IsShown("PurchaseDialog/buyBtn"));
            Assert.Equal(diamonds, Me.diamond.ownCount);

            game.Press(MouseButton.Left);
            game.WaitForClosed(WinName.SpecialPopWin);
            Assert.Equal(diamonds + pop.midCountValue, Me.diamond.ownCount);
        });
}
