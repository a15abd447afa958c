/*
 * Follows the gold pop-up's GetMoreButton twice, first with the shop closed and then with it open.
 */
using FrameWork;

namespace Windage.Game.Tests.Shop;

public sealed class GoldWindowTests
{
    [Fact]
    public void The_gold_pop_up_leads_to_the_shop_and_switches_an_open_one_to_gold() =>
        Scenario.Run(game =>
        {
            var switched = new List<NewGiftType>();
            // Registered before the first click, so the list also proves that opening a closed
            // shop sends no switch event.
            EventCenter.Register<NewGiftType>(ConstKey.Event_SwitchSelectGiftType, switched.Add);
            game.Open(WinName.GoldCoinConversionWindowUI);
            game.Click("GetMoreButton");
            game.WaitFor(WinName.GiftBagUI);
            Assert.Empty(switched);

            game.Open(WinName.GoldCoinConversionWindowUI);
            game.Click("GetMoreButton");
            game.WaitForClosed(WinName.GoldCoinConversionWindowUI);
            Assert.Equal([NewGiftType.Coins], switched);
        });
}
