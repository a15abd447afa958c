using FrameWork;
using FrameWork.SavingPot;

namespace Windage.Game.Tests.Shop;

public sealed class PiggyBankWindowTests
{
    private static SavingPotInfo Pig => SavingPotController.Instance.goldPig;

    [Fact]
    public void The_bank_sells_from_half_full_once_and_its_last_chance_empties_it() =>
        Scenario.Run(game =>
        {
            Pig.UnlockSavingPot();
            Pig.currentValue = Pig.max / 2 - 1;
            game.Open(WinName.GoldPigTipWindowUI);
            Assert.True(game.IsShown("jinzhuBg3"));
            Assert.False(game.IsShown("GoldPigTipWindowUI/BuyButton"));
            game.Click("GoldPigTipWindowUI/Close1Button");
            game.WaitForClosed(WinName.GoldPigTipWindowUI);

            var held = Pig.currentValue = Pig.max / 2;
            game.Open(WinName.GoldPigTipWindowUI);
            Assert.True(game.IsShown("jinzhuBg1"));
            game.Click("GoldPigTipWindowUI/BuyButton");
            game.Click("buyBtn");
            game.WaitForClosed(WinName.GoldPigTipWindowUI);
            game.Step(3);
            Assert.Equal((held, 0L), (Player.player.diamond.ownCount, Pig.currentValue));

            Pig.currentValue = Pig.max;
            Pig.ShowTipOnFull();
            game.Open(WinName.GoldPigTipWindowUI, SavingPotTipType.LastChance);
            game.Click("LastChanceCloseButton");
            game.WaitForClosed(WinName.GoldPigTipWindowUI);
            game.Restart(again =>
                Assert.Equal(
                    (held, 0L),
                    (Player.player.diamond.ownCount, SavingPotController.Instance.goldPig.currentValue)
                )
            );
        });
}
