/*
 * Checks that the gold shown after a won mission agrees with the gold that reached the purse,
 * whether the pay is doubled by an advertisement, covered by notices or multiplied by a wheel.
 * Each test notes the purse or the battle's result, wins with one shot at the key target, closes
 * the notices that come over the window and then reads the figures back from the labels. The order
 * matters: the purse is paid before the notices close, while the currency bar catches up only
 * afterwards.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Commercialization;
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
            // Noted after the earlier missions are passed and before the shot, so the difference
            // later on is the pay of this mission alone.
            var gold = Player.player.gold.ownCount;
            game.Shoot(game.KeyTarget);
            game.WaitFor(WinName.VictorySettlementUI);
            game.StepSeconds(3);
            Assert.False(game.IsShown("AdsDoubleObj"));
            // The mission drops the first diamonds in the piggy bank and begins the chest track, and their notices
            // come over the result one after the other.
            for (var notices = 0; notices < 2; notices++)
            {
                // Both windows are looked for on each of the two rounds, so the notices may come
                // in either order, and the second after each click lets the next one open.
                if (game.IsOpen(WinName.GoldPigTipWindowUI))
                    game.Click("GoldPigTipWindowUI/OkButton");
                if (game.IsOpen(WinName.ChestTipsPopUI))
                    game.Click("ChestTipsPopUI/OKBtn");
                game.StepSeconds(1);
            }

            // The button's promise has to be read before the click, as the button is gone once the
            // pay is doubled.
            var promised = game.TextOf("adsText");
            game.Click("DoubleMainButton");
            game.WaitUntil(() => game.IsShown("AdsDoubleObj"), 15, "the doubled pay");
            long Line(string name) => long.Parse(game.TextOf(name));
            // From its first frame the line reads what the button promised and the purse took, while the total counts.
            var paid = Player.player.gold.ownCount - gold;
            Assert.Equal(promised, "+" + Line("AdsDoubleText"));
            Assert.Equal(paid / 2, Line("AdsDoubleText"));
            game.StepSeconds(3);
            var total = Line("TotalText");
            // Read after the count has ended. A contract of 100, head shots of 50 and an
            // advertisement's line of 150 must make a total of 300, half of which is that line.
            Assert.Equal(total, Line("BaseValueText") + Line("HeatShotText") + Line("AdsDoubleText"));
            Assert.Equal(total / 2, Line("AdsDoubleText"));
            Assert.Equal(gold + total, Player.player.gold.ownCount);
            Assert.False(game.IsShown("DoubleMainButton"));
        });

    [Fact]
    public void The_summary_shows_the_pay_under_the_notices_and_the_bar_counts_it_in_once_they_close() =>
        Scenario.Run(game =>
        {
            GamePlay.Instance.tagName = "Tag1_2";
            for (var mission = 100101; mission <= 100105; mission++)
                game.Pass(mission);
            game.StartMission(100106, TestLevels.OneNode());
            var before = Player.player.gold.ownCount;
            game.Shoot(game.KeyTarget);
            game.WaitFor(WinName.VictorySettlementUI);
            game.WaitUntil(() => UIController.Instance.IsContainPopUI(), 10, "a notice over the result");
            game.StepSeconds(2);
            // The labels group their digits with commas, which long.Parse refuses without a number
            // style, so they are taken out first.
            long Shown(string name) => long.Parse(game.TextOf(name).Replace(",", ""));
            var paid = Player.player.gold.ownCount - before;
            // Without any pay the comparisons below would hold even if the bar and the summary
            // showed nothing new.
            Assert.True(paid > 0);
            // Paid already: the summary under the notices says so, and the bar holds it back till the summary is seen.
            Assert.Equal(before, Shown("goldNum"));
            Assert.Equal(paid, Shown("TotalText"));
            Assert.Equal(Shown("BaseValueText") + Shown("HeatShotText"), Shown("TotalText"));

            // Goes on until no notice is left, however many come. A notice other than the piggy
            // bank's is taken for the chest's, so a third kind would make the click miss.
            while (UIController.Instance.IsContainPopUI())
            {
                game.Click(
                    game.IsOpen(WinName.GoldPigTipWindowUI) ? "GoldPigTipWindowUI/OkButton" : "ChestTipsPopUI/OKBtn"
                );
                game.StepSeconds(1);
            }
            game.StepSeconds(2);
            Assert.Equal(paid, Shown("TotalText"));
            Assert.Equal(before + paid, Shown("goldNum"));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wheels_multiple_stays_on_the_total_once_the_summary_counts_the_pay_in(bool isMember) =>
        Scenario.Run(game =>
        {
            // Membership comes before the mission, so that the battle's result is reckoned with
            // it.
            if (isMember)
                VipSubscriptions.GrantVip(VipMode.Month, freeVip: false);
            game.StartMission(1900101, TestLevels.OneNode());
            game.Shoot(game.KeyTarget);
            var wheel = game.WaitFor<MonsterDoubleRewardUI>();
            game.WaitUntil(() => wheel.goButton.Owner.ActiveSelf, 20, "the wheel to stop");
            // The wheel's index counts from one: index 1 means the first rate, at position 0. It
            // is read before the click, while the wheel's window is still open.
            var rate = wheel.rewardRate[wheel.rewardIndex - 1];
            game.Click(wheel.goButton);
            game.WaitUntil(() => !game.IsOpen(WinName.MonsterDoubleRewardUI), 20, "the wheel to pay");
            while (UIController.Instance.IsContainPopUI())
            {
                game.Click(
                    game.IsOpen(WinName.GoldPigTipWindowUI) ? "GoldPigTipWindowUI/OkButton" : "ChestTipsPopUI/OKBtn"
                );
                game.StepSeconds(1);
            }
            game.StepSeconds(4);
            var result = game.Story.GetCtrl<BattleValueCtrl>()!.Result!;
            long Line(string name) => long.Parse(game.TextOf(name).Replace(",", ""));
            Assert.Equal(rate * result.TotalReward, Line("TotalText"));
            // Every figure that the total is made of is on show: the contract, the head shots and the wheel's multiple.
            Assert.True(result.HeadShotReward > 0);
            Assert.All(
                ["BaseValueText", "HeatShotText", "monsterDouble"],
                line => Assert.True(game.IsShown(line), line)
            );
            Assert.Equal((result.MissionReward, result.HeadShotReward), (Line("BaseValueText"), Line("HeatShotText")));
            var lines = Line("BaseValueText") + Line("HeatShotText");
            // Checked both ways: a member's result must carry a share above zero, and another
            // player's must not.
            Assert.Equal(isMember, result is { IsVIP: true, VIPReward: > 0 });
            Assert.Equal(isMember, game.IsShown("VipText"));
            if (game.IsShown("VipText"))
                lines += Line("VipText");
            // The multiple applies to the sum and not to one line. With 100, 50 and a member's 30
            // at a multiple of 3, the total must read 180 * 3 = 540.
            Assert.Equal(lines * Line("monsterDouble"), Line("TotalText"));
        });
}
