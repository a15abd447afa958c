/*
 * Checks the windows that open when an arena or co-op season ends, by running a whole game and
 * comparing what the player owns before and after a window closes. The tests overwrite the reward
 * tables' loaded rows first, so that the payout is known whatever place the player gets, then open
 * the window, count its cells and close it. Small readers fetch the owned rune count, talent
 * points and role afresh at each call, so they also serve inside a reopened or restarted game. The
 * last test reads only the texts, which depend on matches fought and on the rank before the reset.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;

namespace Windage.Game.Tests.Pvp;

/// <summary>The pop-ups that mark a season's end: what they pay, and that they pay it once.</summary>
public sealed class ArenaSeasonWindowTests
{
    /// <summary>
    /// For these reward kinds the row's number field names which item is paid, not how many: 306 in
    /// num1 raises that rune's count by one.
    /// </summary>
    private const int Rune = 306;
    private const int TalentRole = 3;
    private const int BoughtRole = 2;

    // Every place of every reward set pays a rune, a role's talent point and a role.
    private static void RewardEveryPlace()
    {
        // Changes the rows held in tableList, so it has to run before the window that reads them
        // is opened. A headFrame of 0 leaves three rewards in each row.
        foreach (var row in DataMgr.Instance.GetSqlService<RankListData>().tableList)
            (row.reward1, row.num1, row.reward2, row.num2, row.reward3, row.num3, row.headFrame) = (
                "seal",
                Rune,
                "talent",
                TalentRole,
                "pvpRole",
                BoughtRole,
                0
            );
    }

    private static int Runes() => CultivateSystem.Instance.sealSystem.GetSealInfo(Rune)!.ownedNum;

    private static long TalentPoints() =>
        CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(TalentRole)!.roleGold.ownCount;

    private static bool HasRole() => CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(BoughtRole)!.isHad;

    [Fact]
    public void Closing_the_season_gift_pays_its_rune_talent_and_role_and_begins_the_season_in_the_same_save() =>
        Scenario.Run(game =>
        {
            // The payout closes a stored season, so the row must exist before the gift window is
            // opened.
            game.WaitUntil(
                () => DataMgr.Instance.GetSqlService<PlayerSeasonData>().GetTableLength() > 0,
                30,
                "the season to be entered"
            );
            RewardEveryPlace();
            // Taken before the window opens, as the base for the plus-one checks. The role must
            // still be missing, or owning it afterwards would prove nothing.
            var (runes, points) = (Runes(), TalentPoints());
            Assert.False(HasRole());

            game.Open(WinName.SeasonEndGiftPopWin);
            var view = game.WaitFor<SeasonEndGiftPopWin>();
            // Unused cells stay in the parent but inactive, so only active ones count: rune,
            // talent point and role.
            Assert.Equal(3, view.awardParent.Transform.Children.Count(cell => cell.Owner.ActiveSelf));

            // The back key takes the rewards as the button does.
            using var killed = new KilledSave();
            // The handler runs inside the payout, at the moment the talent points change, so the
            // save is taken with the rewards half given. It must be attached before the key press
            // that starts paying.
            CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(TalentRole)!.roleGold.OnOwnCountChanged += (
                _,
                _
            ) => killed.Take(game);
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.SeasonEndGiftPopWin);
            Assert.Equal((runes + 1, points + 1, true), (Runes(), TalentPoints(), HasRole()));

            // A game stopped while it pays has kept nothing of it, the rune before the points included.
            killed.Reopen(
                game,
                again =>
                {
                    Assert.Equal(runes, Runes());
                    Assert.False(HasRole());
                }
            );
            // The uninterrupted game, by contrast, keeps all three rewards over a restart, and
            // does not pay them a second time.
            game.Restart(again => Assert.Equal((runes + 1, points + 1, true), (Runes(), TalentPoints(), HasRole())));
        });

    [Fact]
    public void Every_reward_of_the_season_gift_is_named_under_its_picture() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            RewardEveryPlace();
            // A nonzero headFrame adds a fourth reward to the three set above, hence the four
            // cells expected below.
            foreach (var row in DataMgr.Instance.GetSqlService<RankListData>().tableList)
                row.headFrame = 12;

            game.Open(WinName.SeasonEndGiftPopWin);
            var view = game.WaitFor<SeasonEndGiftPopWin>();
            var shown = view.awardParent.GetAllInChildren<SeasonEndRankAward>().FindAll(cell => cell.Owner.ActiveSelf);
            Assert.Equal(4, shown.Count);
            Assert.All(shown, cell => Assert.NotEqual("", cell.title?.Text ?? ""));
        });

    [Fact]
    public void Closing_the_coop_season_gift_pays_its_rune() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // A reward of "0" with number 0 fills no cell, so just the rune is shown and paid.
            foreach (var row in DataMgr.Instance.GetSqlService<MagickaRankRewardData>().tableList)
                (row.reward1, row.num1, row.reward2, row.num2, row.reward3, row.num3) = ("seal", Rune, "0", 0, "0", 0);
            var runes = Runes();

            game.Open(WinName.GVESeasonEndGiftPopWin);
            var view = game.WaitFor<GVESeasonEndGiftPopWin>();
            Assert.Equal(1, view.awardParent.Transform.Children.Count(cell => cell.Owner.ActiveSelf));
            game.Click(view.confirm);
            game.WaitForClosed(WinName.GVESeasonEndGiftPopWin);
            Assert.Equal(runes + 1, Runes());
        });

    // A player who has fought no match had no place, only the cups' estimate; a rank the reset left is kept, not new.
    [Theory]
    [InlineData(
        0,
        0,
        "Every arena fighter is paid when a season ends, by the cups held. Fight matches to climb for more.",
        "Your rank carries over"
    )]
    [InlineData(4, 1000, "Your place on the leaderboard when the season ended earned these.", "Your new rank")]
    public void The_season_pop_ups_say_a_place_only_of_a_player_who_fought_and_a_new_rank_only_when_it_changed(
        int matches,
        int cupsBefore,
        string giftNote,
        string rankHeading
    ) =>
        Scenario.Run(game =>
        {
            game.WaitUntil(
                () => DataMgr.Instance.GetSqlService<PlayerSeasonData>().GetTableLength() > 0,
                30,
                "the season to be entered"
            );
            Player.player.PVPNewBattleNum = matches;
            game.Open(WinName.SeasonEndGiftPopWin);
            Assert.Equal(giftNote, game.WaitFor<SeasonEndGiftPopWin>().note!.ShownText);
            UIController.Instance.CloseWin(WinName.SeasonEndGiftPopWin);
            game.WaitForClosed(WinName.SeasonEndGiftPopWin);

            var before = RankSystem.Instance.CheckPlayerRankInfo(cupsBefore);
            game.Open(WinName.NewSeasonRankPopWin, before);
            var rank = game.WaitFor<NewSeasonRankPopWin>();
            Assert.Equal(rankHeading, rank.heading!.ShownText);
            // The expected value comes from comparing the two ranks' IDs: with 0 cups before, the
            // rank is the same and the old one stays hidden; with 1000 it differs and is shown.
            Assert.Equal(before.ID != RankSystem.Instance.currentRankInfo.ID, rank.before!.ActiveSelf);
        });
}
