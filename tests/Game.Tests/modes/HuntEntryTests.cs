/*
 * Drives the hunting screens through a running game, from the lobby and the list of grounds to the
 * search for a rival. The tests run inside Scenario.Run, open or click windows, then wait or step
 * game time before asserting, because the screens change as time advances. They read and change
 * state through shared singletons such as HunterPlayer.hunterPlayer and
 * HunterMissionController.Instance. Tests that need the ordinary list first mark the guide as
 * Over; the guide test leaves it unfinished on purpose.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Data;
using Windage.Engine.UI;

namespace Windage.Game.Tests;

public class HuntEntryTests
{
    [Fact]
    public void A_menu_window_left_on_screen_is_gone_once_a_duel_begins() =>
        Scenario.Run(game =>
        {
            var ui = UIController.Instance;
            game.WaitFor(WinName.MainUI);
            // The shop opened over the lobby leaves the lobby on screen under it.
            ui.PopupWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Coins);
            game.WaitFor(WinName.GiftBagUI);
            ui.CloseWin(WinName.GiftBagUI);
            game.WaitForClosed(WinName.GiftBagUI);

            // The popup has to be fully closed first, so that the lobby is the window left over
            // when the duel starts.
            game.EnterFirstHuntingGround();
            Assert.False(game.IsOpen(WinName.MainUI));
        });

    [Fact]
    public void A_ground_stays_locked_until_the_hunter_score_reaches_its_mark_and_the_grounds_reopen_on_the_one_hunted() =>
        Scenario.Run(game =>
        {
            var hunter = HunterPlayer.hunterPlayer;
            hunter.UpdateHunterGuide((int)HunterGuide.Over);
            game.Open(WinName.HunterMainUI);
            var window = game.WaitFor<HunterMainUI>();
            // Selecting scrolls the list, and the stepped second lets it settle before the lookup.
            // Cells are matched by Index rather than by position among the children, and Single
            // throws if none or several carry that index, so fetch the cell again after each
            // refresh.
            HunterMainCell Cell(int index)
            {
                window.scrollView.SelectCell(index);
                game.StepSeconds(1);
                return window.scrollView.GetAllInChildren<HunterMainCell>().Single(cell => cell.Index == index);
            }
            var second = HunterMissionController.Instance.HunterMission[1];
            // UpdateHunterScore adds to the score, so starting from zero is what makes the later
            // gain of UnlockScore land exactly on the mark.
            Assert.Equal(0, hunter.HunterScore);
            var first = Cell(0);
            Assert.False(first.Locked);
            Assert.True(first.Score.Owner.ActiveSelf);
            var locked = Cell(1);
            Assert.True(locked.Locked);
            Assert.Equal(
                Menus.Text("hunt.locked", second.UnlockScore),
                locked.EnterBtn.Owner.GetInChildren<TextLabel>()!.Text
            );
            // Only the mark that opens it: the ground's score out of its most is for a ground that can be hunted.
            Assert.False(locked.Score.Owner.ActiveSelf);
            // The click is followed by a second of game time, so a panel wrongly opened would have
            // had time to appear.
            game.Click(locked.EnterBtn);
            game.StepSeconds(1);
            Assert.False(game.IsOpen(WinName.HudUI_Hunt_GameStartPanel));

            hunter.UpdateHunterScore(second.UnlockScore);
            window.Refresh([]);
            Assert.False(Cell(1).Locked);
            // A lost duel takes score away; the ground that it opened stays open.
            hunter.UpdateHunterScore(-10);
            // The score is now ten under the mark, so a lock worked out from the current score
            // alone would fail here.
            window.Refresh([]);
            Assert.False(Cell(1).Locked);
            game.Click(Cell(1).EnterBtn);
            game.WaitFor(WinName.HudUI_Hunt_GameStartPanel);
            // Back from the duel, the grounds stand at the one hunted.
            window.scrollView.SelectCell(0);
            window.Refresh([]);
            // Cell 0 was selected just before the refresh, so an index of 1 must come from the
            // refresh returning to the hunted ground.
            Assert.Equal(1, window.scrollView.Context.SelectedIndex);
        });

    [Fact]
    public void A_locked_ground_counts_what_is_left_from_the_score_the_hunter_holds_after_a_loss() =>
        Scenario.Run(game =>
        {
            var hunter = HunterPlayer.hunterPlayer;
            hunter.UpdateHunterGuide((int)HunterGuide.Over);
            var second = HunterMissionController.Instance.HunterMission[1];
            game.Open(WinName.HunterMainUI);
            var window = game.WaitFor<HunterMainUI>();
            // Refreshes first so the label is rebuilt from the current score, and checks the lock
            // because the count is shown on a locked ground.
            string Button()
            {
                window.Refresh([]);
                window.scrollView.SelectCell(1);
                game.StepSeconds(1);
                var cell = window.scrollView.GetAllInChildren<HunterMainCell>().Single(cell => cell.Index == 1);
                Assert.True(cell.Locked);
                return cell.EnterBtn.Owner.GetInChildren<TextLabel>()!.Text;
            }

            hunter.UpdateHunterScore(second.UnlockScore - 20);
            Assert.Equal(Menus.Text("hunt.locked", 20), Button());
            // A lost duel takes score away, and what is left to earn grows by as much.
            hunter.UpdateHunterScore(-15);
            // The two changes add up: 20 short, then 15 lost, leaves 35 to earn.
            Assert.Equal(Menus.Text("hunt.locked", 35), Button());
        });

    [Fact]
    public void The_hunting_guides_first_duel_searches_for_a_rival_on_the_first_ground() =>
        Scenario.Run(game =>
        {
            game.Open(WinName.HunterMainUI);
            game.WaitFor<HunterMainUI>();
            // This button belongs to the guide, which is why the guide is not set to Over
            // beforehand.
            game.Click("guideStartBtn");
            game.WaitFor(WinName.HudUI_Hunt_GameStartPanel);
            Assert.Equal(
                HunterMissionController.Instance.HunterMission[0].ID,
                BattleHuntController.Mode.HuntingGround?.ID
            );
        });

    [Fact]
    public void The_rival_found_is_shown_for_two_seconds_before_the_stakes() =>
        Scenario.Run(game =>
        {
            HunterPlayer.hunterPlayer.UpdateHunterGuide((int)HunterGuide.Over);
            var ground = DataMgr.Instance.GetSqlService<HuntingGround>().tableList[0];
            // Opening the panel directly with the ground as its argument skips the list and its
            // lock.
            UIController.Instance.OpenWin(WinName.HudUI_Hunt_GameStartPanel, OpenFlag.Ignore, ground);
            var panel = game.WaitFor<FrameWork.Battle.Hunt.HudUI_Hunt_GameStartPanel>();
            game.WaitUntil(() => panel.MatchingText.Text == Menus.Text("hunt.found"), 10, "the rival found");
            var found = Time.Elapsed;
            game.WaitUntil(() => panel.GameStartPanel.ActiveSelf, 10, "the stakes");
            // Time is noted at the step where the text is first seen, so the range leaves slack
            // for the size of a step around two seconds.
            Assert.InRange(Time.Elapsed - found, 1.9f, 2.2f);
        });
}
