/*
 * Drives the cup track's window through a running game and checks its layout, jump buttons, bars,
 * series dots and reward buttons. A test sets cups with Stand before OpenTrack, so the window is
 * built from those numbers, then reads the rows with Rows. Two tests refresh a row by hand with a
 * made-up Rate, which makes the expected figures independent of the game's own level table. Claims
 * made from a row are checked against both the row's widgets and the saved record in
 * CheckPassSystem.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Events;

public sealed class CupTrackWindowTests
{
    private static Player Profile => Player.player;

    /// <summary>
    /// Unlike a single cup count, held and best are set apart here, because a row draws one bar for
    /// each.
    /// </summary>
    private static void Stand(int cups, int best)
    {
        Profile.cup = cups;
        Profile.currentRankMaxcup = best;
    }

    private static PVPLevelRewardUI OpenTrack(GameDriver game)
    {
        game.Open(WinName.PVPLevelRewardUI);
        game.WaitFor(WinName.PVPLevelRewardUI);
        return game.WaitFor<PVPLevelRewardUI>();
    }

    /// <summary>
    /// Takes a snapshot of the active children, so inactive ones left in the content are not
    /// counted as levels. Every child must carry a CheckPassItem, or the filter fails on a null
    /// row.
    /// </summary>
    private static List<CheckPassItem> Rows(PVPLevelRewardUI track) =>
        [.. track.content.Children.Select(child => child.Owner.Get<CheckPassItem>()!).Where(row => row.Owner.IsActive)];

    /// <summary>
    /// Toasts from earlier steps may still be showing, so compare counts before and after rather
    /// than expecting a fixed number.
    /// </summary>
    private static int Toasts() => BlackFlyTipSpawner.Instance.Transform.Children.Count(tip => tip.Owner.ActiveSelf);

    [Fact]
    public void The_track_lays_its_levels_side_by_side_and_scrolls_to_the_players_row() =>
        Scenario.Run(game =>
        {
            Stand(1450, 1450);
            var track = OpenTrack(game);
            var rows = Rows(track);
            var rates = CheckPassSystem.Instance.GetRateList();
            Assert.Equal(rates.Count, rows.Count);
            foreach (var row in rows)
            {
                // Row 0 has its own first spacing added to the left margin. Later rows ignore that
                // spacing: row 3 stands at left + 3 * specing.
                var x = row.index == 0 ? track.firstSpecing + track.left : track.left + track.specing * row.index;
                Assert.Equal(x, row.Rect().AnchoredPosition.X);
            }
            Assert.Equal(track.left + track.specing * rates.Count, track.content.Rect().SizeDelta.X);
            // With 1450 cups the player's row is the 1400 level, the one already reached, not the
            // next one up.
            Assert.Equal(1400, track.CurrentCheckPassItem!.info!.cup);
            Assert.InRange(track.rect.HorizontalPosition, 0.01f, 0.99f);

            // At the right end the player's row lies to the left, so the left button alone shows.
            // Clicking it scrolls back and hides it; the steps let the window react to each move.
            track.rect.HorizontalPosition = 1;
            game.Step(2);
            Assert.True(track.left_pos_btn.ActiveSelf);
            Assert.False(track.pos_btn.ActiveSelf);
            game.Click("left_pos_btn/leftPosBtn");
            game.Step(2);
            Assert.False(track.left_pos_btn.ActiveSelf);
        });

    [Fact]
    public void The_jump_to_the_right_waits_until_the_players_row_is_past_the_fifth() =>
        Scenario.Run(game =>
        {
            Stand(650, 650);
            var track = OpenTrack(game);
            // Indexes start at 0, so 4 is the fifth row. This guards the setup: if the level table
            // changes and 650 cups lands further on, the check below would no longer test the
            // intended case.
            Assert.True(track.CurrentCheckPassItem!.index <= 4);
            track.rect.HorizontalPosition = 0;
            game.Step(2);
            Assert.False(track.pos_btn.ActiveSelf);
        });

    /// <summary>
    /// In the first case 37 cups on a level that starts at 30 and spans 10 fill (37 - 30) / 10 =
    /// 0.7. A last row uses another scale, giving 0.68 for the same cups. Raising the best from 37
    /// to 41 widens the second bar from 145.4 to 187 and leaves the fill alone, since the held cups
    /// stay at 37.
    /// </summary>
    [Theory]
    [InlineData(false, 37, 0.7f, 213.9f)]
    [InlineData(true, 37, 0.68f, 145.4f)]
    [InlineData(true, 41, 0.68f, 187f)]
    public void A_rows_bars_follow_the_cups_held_and_the_best_reached(
        bool isLast,
        int best,
        float line,
        float maxLine
    ) =>
        Scenario.Run(game =>
        {
            Stand(37, best);
            var track = OpenTrack(game);
            var row = Rows(track)[1];
            var rate = new Rate
            {
                ID = 9901,
                cup = 30,
                nextCup = 10,
                rank = 700101,
                basalReward = "gold",
                basalNum = "10",
                extraReward = "diamond",
                extraNum = "1",
            };
            row.Refresh(rate, 1, track, isLast, false);
            Assert.Equal(line, row.Line.FillAmount, 3);
            Assert.Equal(maxLine, row.MaxLine.Rect().SizeDelta.X, 1);
        });

    [Fact]
    public void A_best_of_five_series_shows_its_wins_and_losses_and_the_games_left() =>
        Scenario.Run(game =>
        {
            Stand(5000, 5000);
            Profile.PromotionCount = 3;
            // Two results are in, a win (1) and a loss (0), and three games are left, which
            // together fill the five dots: success, fail, then three disabled.
            Profile.RankPromotion = "1_0";
            var track = OpenTrack(game);
            var row = Rows(track)[1];
            row.RefreshBoN(
                new Rate
                {
                    cup = 5000,
                    nextCup = 200,
                    rank = 700107,
                },
                false
            );
            Assert.Equal(
                [row._successColor, row._failColor, row._disableColor, row._disableColor, row._disableColor],
                row.Bo5.Select(dot => dot.Color)
            );
            Assert.All(row.Bo5, dot => Assert.True(dot.Owner.ActiveSelf));
            Assert.True(row.JinjiTexiao.ActiveSelf);
        });

    [Fact]
    public void A_level_out_of_reach_says_so_and_one_reached_pays_once_from_its_row() =>
        Scenario.Run(game =>
        {
            Stand(450, 450);
            var track = OpenTrack(game);
            var far = Rows(track).First(row => row.info!.cup == 1000);
            var toasts = Toasts();
            far.GetNormalReward();
            Assert.Equal(toasts + 1, Toasts());
            // A refused claim must leave no row behind, not even an unmarked one.
            Assert.Null(CheckPassSystem.Instance.GetSqlDB(far.info!.ID));

            var near = Rows(track).First(row => row.info!.cup == 200);
            Assert.True(near.BasalReward_btn.IsInteractable && near.BasalTiShi.ActiveSelf);
            var before = Profile.pvpGold.ownCount;
            near.GetNormalReward();
            // The second call stands for a repeated press; the balance below must show a single
            // payment.
            near.GetNormalReward();
            Assert.Equal(CheckPassSystem.Amount(near.info!.basalNum), Profile.pvpGold.ownCount - before);
            Assert.True(near.BaselReward_Received.ActiveSelf);
            Assert.False(near.BasalReward_btn.IsInteractable);

            // Without the arena pass, the pass's reward offers the pass.
            Profile.PVPcheckPass = false;
            near.GetExtraReward();
            game.WaitFor(WinName.PVPIntroducePremiumPopUI);
            // The row exists because the normal reward was claimed above, so the check is that its
            // extra mark is still unset.
            Assert.False(CheckPassSystem.Instance.GetSqlDB(near.info.ID)!.extraReward);
        });

    [Fact]
    public void Leaving_the_track_returns_to_the_window_it_was_opened_from() =>
        Scenario.Run(game =>
        {
            // The window is opened straight through the controller with the Ignore flag, and
            // Escape must still lead back to the main window.
            UIController.Instance.OpenWin(WinName.PVPLevelRewardUI, OpenFlag.Ignore);
            game.WaitFor(WinName.PVPLevelRewardUI);
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.PVPLevelRewardUI);
            game.WaitUntil(() => UIController.Instance.GetCurrentBGWin() == WinName.MainUI, 5, "the lobby again");
        });
}
