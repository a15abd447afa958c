using FrameWork;
using Windage.Game.Tests.Battle;

namespace Windage.Game.Tests.Hud;

public class DoublePayTests
{
    [Fact]
    public void Pay_doubled_for_an_advertisement_shows_as_a_line_that_adds_up_to_the_total() =>
        Scenario.Run(game =>
        {
            GamePlay.Instance.tagName = "Tag1_2";
            for (var mission = 100101; mission <= 100105; mission++)
                game.Pass(mission, stars: 3);
            game.StartMission(100106, TestLevels.OneNode());
            var gold = Player.player.gold.ownCount;
            game.Shoot(game.KeyTarget);
            game.WaitFor(WinName.VictorySettlementUI);
            game.StepSeconds(3);
            Assert.False(game.IsShown("AdsDoubleObj"));
            // The mission drops the first diamonds in the piggy bank and earns the first chest, and their notices
            // come over the result one after the other.
            for (var notices = 0; notices < 2; notices++)
            {
                if (game.IsOpen(WinName.GoldPigTipWindowUI))
                    game.Click("GoldPigTipWindowUI/OkButton");
                if (game.IsOpen(WinName.ChestTipsPopUI))
                    game.Click("ChestTipsPopUI/OKBtn");
                game.StepSeconds(1);
            }

            game.Click("DoubleMainButton");
            game.WaitUntil(() => game.IsShown("AdsDoubleObj"), 15, "the doubled pay");
            game.StepSeconds(3);
            long Line(string name) => long.Parse(game.TextOf(name));
            var total = Line("TotalText");
            Assert.Equal(total, Line("BaseValueText") + Line("HeatShotText") + Line("AdsDoubleText"));
            Assert.Equal(total / 2, Line("AdsDoubleText"));
            Assert.Equal(gold + total, Player.player.gold.ownCount);
            Assert.False(game.IsShown("DoubleMainButton"));
        });
}
