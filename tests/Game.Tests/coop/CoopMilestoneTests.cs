using FrameWork;
using FrameWork.Data;
using Windage.Engine;

namespace Windage.Game.Tests.Coop;

public class CoopMilestoneTests
{
    // A defence entered as the console enters it, with no co-op lobby before it, climbs the milestones as one begun
    // in the lobby does: lost at 0 souls, its result names the first milestone still to reach (500 souls, 5000 gold);
    // won from 450 souls, it pays the 500 souls' milestone and names the next (1500 souls, 10000 gold).
    [Theory]
    [InlineData(false, 0, false, "5000")]
    [InlineData(true, 450, true, "10000")]
    public void A_defence_entered_without_the_lobby_pays_and_shows_its_milestones(
        bool won,
        int soulsBefore,
        bool firstPaid,
        string nextGold
    ) =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            Player.player.GetSoul(soulsBefore);
            if (won)
                coop.GameWin();
            else
                coop.GameLose();
            var result = game.WaitFor<GVEResultUI>();
            game.StepSeconds(12);

            Assert.False(result.completeObj.IsActive, "the result says that every milestone is reached");
            Assert.True(result.rewardObj.IsActive, "the result shows no next milestone");
            Assert.Equal(nextGold, result.rewardText1.Text);
            var first = DataMgr
                .Instance.GetSqlService<PlayerGVEActivitydata>()
                .tableList.Single(claim => claim.giftID == 2);
            Assert.Equal((firstPaid, firstPaid), (first.cell_one, first.cell_two));
        });
}
