using FrameWork;
using FrameWork.Battle;

namespace Windage.Game.Tests.Hud;

public sealed class ResultSkipTests
{
    // The first mission won in one head shot earns all three stars; continued a few frames into the count, the
    // result fades out on the stars and the gold that were paid, not on the figures the count had reached.
    [Fact]
    public void Continued_during_the_count_the_result_closes_on_the_stars_and_the_gold_that_were_paid() =>
        Scenario.Run(game =>
        {
            game.StartMission(100101);
            var gold = Player.player.gold.ownCount;
            game.Shoot(game.KeyTarget);
            var result = game.WaitFor<VictorySettlementUI>();
            game.Step(5);
            var earned = BattleController.Instance.GetCtrl<BattleValueCtrl>()!.battleSuccessedTasks!.Count;
            game.Click("NextButton");
            game.Step();

            Assert.True(game.IsShown("TotalText"), "the result already gone");
            Assert.Equal(3, earned);
            Assert.Equal($"{Player.player.gold.ownCount - gold}", Digits(game.TextOf("TotalText")));
            var lit = result.stars.Children.Select(star => star.Children[0]).Where(star => star.Owner.ActiveSelf);
            Assert.Equal([Vector3.One, Vector3.One, Vector3.One], lit.Select(star => star.LocalScale));
        });

    private static string Digits(string figure) => string.Concat(figure.Where(char.IsAsciiDigit));
}
