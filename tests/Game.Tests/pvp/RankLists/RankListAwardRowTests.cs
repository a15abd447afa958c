/*
 * Builds a real award row from its prefab, feeds it one reward tier and checks which of its parts
 * are switched on. The medal image and the place text exclude each other, and the reward cells
 * fill from the front.
 */
using FrameWork;
using Windage.Dev;

namespace Windage.Game.Tests.Pvp.RankLists;

/// <summary>A row of the rank rewards pop-up: the place as a medal or a range, and the tier's filled rewards.</summary>
public sealed class RankListAwardRowTests
{
    [Theory]
    [InlineData("1", "2", "1", "0", "1", true, "", 2)] // second place: its medal; two rewards, the gap closed up
    [InlineData("2", "4_10", "1", "2", "5", false, "4-10", 3)]
    [InlineData("1", "12", "0", "2", "0", false, "12", 1)] // no medal past third place
    public void A_row_shows_its_place_and_only_its_filled_rewards(
        string rankType,
        string rank,
        string reward1,
        string reward2,
        string reward3,
        bool medal,
        string text,
        int shown
    ) =>
        Scenario.Run(game =>
        {
            var node = Assets.Instantiate("UI/Parts/RankListAwardRow", UICommpont.Instance.UICanvas.Transform);
            game.Step();
            var row = node.Require<RankListPopWinInfiniteElement>();
            // Each num is filled even where its reward is "0", so an empty reward is told by its
            // kind and not by its amount.
            var tier = new RankListRewardMode
            {
                rankType = rankType,
                rank = rank,
                reward1 = reward1,
                num1 = "10",
                reward2 = reward2,
                num2 = "20",
                reward3 = reward3,
                num3 = "30",
            };
            row.OnUpdateData(null!, new RankAwardCellInfiniteData(tier));

            Assert.Equal(medal, row.PopWin_RankScoreImage.Owner.ActiveSelf);
            Assert.Equal(!medal, row.PopWin_RankScoreTxet.Owner.ActiveSelf);
            if (medal)
                Assert.NotNull(row.PopWin_RankScoreImage.Sprite);
            else
                Assert.Equal(text, row.PopWin_RankScoreTxet.Text);
            // The row keeps its three cells and hides the spare ones. With rewards 1, 0 and 1 the
            // third reward moves into the second cell, so the first two are active.
            Assert.Equal(3, row.awardList.Count);
            Assert.Equal(shown, row.awardList.Count(award => award.Owner.ActiveSelf));
            Assert.All(row.awardList.Take(shown), award => Assert.True(award.Owner.ActiveSelf));
        });
}
