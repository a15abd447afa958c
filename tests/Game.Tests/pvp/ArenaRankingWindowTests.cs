/*
 * Checks how the ranking windows present tasks and entries, and how the day's ranking is operated.
 * The row and cell tests instantiate a single UI part on the canvas, let one step pass, fill it
 * with made-up data and read its texts and active objects. The window tests go through
 * OpenDayRanking, which brings the player to the state the window needs, and then click their way
 * through the real window.
 */
using FrameWork;
using Windage.Dev;

namespace Windage.Game.Tests.Pvp;

/// <summary>The rows of the ranking windows: a task's progress, and an entry's place and rewards.</summary>
public sealed class ArenaRankingWindowTests
{
    private static PVPRankingTaskItem Row(GameDriver game)
    {
        var row = Assets.Instantiate("UI/Parts/RankingTaskRow", UICommpont.Instance.UICanvas.Transform);
        game.Step();
        return row.Require<PVPRankingTaskItem>();
    }

    /// <summary>
    /// For a streak task the target length comes from args, here 5, and not from the bound of 1. An
    /// unfinished one shows its current streak, 2/5; a finished one shows 5/5 even though the
    /// streak stored in it is 2.
    /// </summary>
    [Theory]
    [InlineData(PVPRankListTaskEnum.CompleteBattle, -1, 37, 0, 1, "37")] // no bound: the count alone
    [InlineData(PVPRankListTaskEnum.CompleteBattle, 5, 2, 0, 3, "2/5")]
    [InlineData(PVPRankListTaskEnum.SingleMaxContinuousRank, 1, 0, 2, 1, "2/5")] // a streak of five, two so far
    [InlineData(PVPRankListTaskEnum.SingleMaxContinuousRank, 1, 1, 2, 1, "5/5")]
    public void A_task_row_shows_its_progress_as_its_kind_counts_it(
        PVPRankListTaskEnum kind,
        int bound,
        int done,
        long streak,
        int power,
        string progress
    ) =>
        Scenario.Run(game =>
        {
            var task = new TaskBase
            {
                selfEnum = kind,
                canCompleteNum = bound,
                completeNum = done,
                completeArg = streak,
                power = power,
                args = ["5"],
            };
            var row = Row(game);
            row.Refresh(task);

            // The row has three places for progress: pips with their own text for a streak, one
            // text for an unbounded count and one for a bounded count. The test reads the one that
            // belongs to the case.
            var pips = row.ImageContent.ActiveSelf;
            Assert.Equal(
                progress,
                pips ? row.taskImagesText.Text
                    : bound == -1 ? row.maxValue_Num.Text
                    : row.normal_Num.Text
            );
            if (pips)
            {
                // A pip is lit when both it and its first child are active; inactive pips are
                // spares that this task does not use.
                var lit = row.taskImageParent.Transform.Children.Count(pip =>
                    pip.Owner.ActiveSelf && pip.Children[0].Owner.ActiveSelf
                );
                Assert.Equal(done >= 1 ? 5 : (int)streak, lit);
            }
            // A power of 1 shows neither image nor number; a power of 3 shows the image and "3".
            Assert.Equal(power != 1, row.powerImage.ActiveSelf);
            Assert.Equal(power == 1 ? "" : power.ToString(), row.onceScore.Text);
        });

    [Theory]
    [InlineData(false, 0, "-", false)] // the hour's and week's lists hide an unscored entry's place and rewards
    [InlineData(true, 0, "7", true)] // the day's list shows them whatever the score
    [InlineData(false, 40, "7", true)]
    public void An_entry_without_a_score_shows_no_place_but_in_the_days_list(
        bool day,
        int score,
        string place,
        bool rewards
    ) =>
        Scenario.Run(game =>
        {
            var node = Assets.Instantiate("UI/Parts/RankingCell", UICommpont.Instance.UICanvas.Transform);
            game.Step();
            PVPRankingCellInfiniteElement cell = day
                ? node.GetOrAdd<PVPDayRankingCellInfiniteElement>()
                : node.Require<PVPRankingCellInfiniteElement>();
            if (day)
            {
                // A freshly added day cell has none of the part's UI references, so they are taken
                // over from the plain cell on the same node before Show uses them.
                var plain = node.Require<PVPRankingCellInfiniteElement>();
                (cell.UI_RankScoreImage, cell.UI_RankScoreText, cell.UI_RankImage, cell.UI_HeadImage) = (
                    plain.UI_RankScoreImage,
                    plain.UI_RankScoreText,
                    plain.UI_RankImage,
                    plain.UI_HeadImage
                );
                (cell.UI_Name, cell.UI_ScoreText, cell.awardList) = (
                    plain.UI_Name,
                    plain.UI_ScoreText,
                    plain.awardList
                );
            }
            var entry = new RankListPlayerInfo { index = 7, score = score };
            // The entry has just one reward, so the second slot has to stay hidden in all cases,
            // even where rewards are shown.
            entry.rewardInfo.AddDir(CheakPassRewardType.diamond, "30");
            cell.Show(entry);

            Assert.Equal(place, cell.UI_RankScoreText.Text);
            Assert.Equal(rewards, cell.awardList[0].Owner.ActiveSelf);
            Assert.False(cell.awardList[1].Owner.ActiveSelf);
        });

    [Fact]
    public void The_chosen_tab_is_the_one_marked_and_the_other_switches_to_its_list() =>
        Scenario.Run(game =>
        {
            OpenDayRanking(game);
            var view = game.WaitFor<PVPDayRankingUI>();
            // The window opens on the tasks, before anything has been clicked.
            AssertChosen(tasks: true);

            game.Click(view.RankListBtn);
            AssertChosen(tasks: false);
            Assert.True(game.IsShown("RankListContent"));

            game.Click(view.taskBtn);
            AssertChosen(tasks: true);

            void AssertChosen(bool tasks)
            {
                Assert.Equal((tasks, !tasks), (game.IsShown("taskBtn/select"), game.IsShown("RankListBtn/select")));
                // The chosen tab's button is disabled, so only the other one can be clicked.
                Assert.Equal((!tasks, tasks), (view.taskBtn.IsInteractable, view.RankListBtn.IsInteractable));
                Assert.Equal(tasks, game.IsShown("taskContent"));
            }
        });

    /// <summary>
    /// Takes the player from the main window to the open day's ranking. The order counts: the bow
    /// is equipped and the list unlocked before the user's info is requested, the list must report
    /// itself open before the lobby is entered, and the lobby's notices are dealt with before the
    /// ranking opens over it.
    /// </summary>
    private static void OpenDayRanking(GameDriver game)
    {
        game.WaitFor(WinName.MainUI);
        // The arena takes only a bow.
        var weapons = CultivateSystem.Instance.weaponSystem;
        weapons.TemporaryEquipWeapon(weapons.GetWeapon(ArenaMoves.ArenaBow)!);
        Player.player.UnlockPVPDayRankList = true;
        var day = DayRankListSystem.Instance;
        day.RequestUserInfo(null);
        game.WaitUntil(() => day.isopen, 10, "the day's list to open");
        game.Open(WinName.PVPmainUI);
        game.WaitFor(WinName.PVPmainUI);
        Windage.Dev.Shots.ArenaLobbyStages.ReadNotices(game);
        game.Open(WinName.PVPDayRankingUI);
    }

    [Fact]
    public void A_match_tasks_go_button_leaves_the_ranking_for_the_lobby_and_a_match() =>
        Scenario.Run(game =>
        {
            OpenDayRanking(game);
            var view = game.WaitFor<PVPDayRankingUI>();
            // Takes the first visible task of either kind that is done by playing a match. A row
            // without a task does not match the pattern, and if none fits Find returns null, which
            // the assertion below reports.
            var row = view
                .TaskParent.GetAllInChildren<PVPRankingTaskItem>()
                .Find(item =>
                    item.Owner.ActiveSelf
                    && item.task?.selfEnum is PVPRankListTaskEnum.CompleteBattle or PVPRankListTaskEnum.UseEngine
                );
            Assert.NotNull(row);

            game.Click(row.GoBtn);
            // The ranking has to be gone before the search for a match is expected, which shows
            // that the button leaves the window and does not merely open another over it.
            game.WaitForClosed(WinName.PVPDayRankingUI);
            game.WaitFor(WinName.PVPSearchWindowUI);
        });
}
