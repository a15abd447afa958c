/*
 * Drives campaign windows through a running game and checks what the player would see or be paid.
 * Each test hands a body to Scenario.Run, opens a window by its WinName, takes the live view from
 * WaitFor and reads its fields or nodes. The missions, the player's gold and the intrusion's end
 * time are shared game state, so a test arranges them before it opens the window that shows them.
 * Where animation or a timer matters, game time is stepped forward before the assertion. The
 * hunting-ground layout tests share ShownGroundCards, which opens the window and returns its
 * active cards.
 */
using FrameWork;
using FrameWork.Chapter;
using Windage.Engine;
using Windage.Engine.UI;
using static Windage.Game.Tests.TestCampaign;

namespace Windage.Game.Tests;

public class SideWindowTests
{
    [Fact]
    public void The_board_lets_the_player_out_after_a_governor() =>
        Scenario.Run(game =>
        {
            Load();
            // Opening with Complete puts the board in the state that follows a won governor
            // mission. The enter button has to be visible there, and Escape alone has to close the
            // window.
            game.Open(
                WinName.CommandExhibitionUI,
                new CommandExhibitionUI.Opening(CommandExhibitionUI.PlayAnimType.Complete, Find(ModeType.BossGovern, 1))
            );
            Assert.True(game.IsShown("EnterGameButton"));
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.CommandExhibitionUI);
        });

    [Fact]
    public void Every_chapters_board_stands_on_that_chapters_own_picture() =>
        Scenario.Run(game =>
        {
            // A chapter counts only if its first BlackList mission exists. The lower bound of six
            // keeps the loop below from passing on an empty or nearly empty list.
            var boards = Story.chapters.Where(chapter =>
                Story.FindMission(Id(ModeType.BlackList, 1, chapter.index)) is not null
            );
            Assert.True(boards.Count() >= 6);
            foreach (var chapter in boards)
            {
                var first = Story.FindMission(Id(ModeType.BlackList, 1, chapter.index))!;
                game.Open(
                    WinName.CommandExhibitionUI,
                    new CommandExhibitionUI.Opening(CommandExhibitionUI.PlayAnimType.Enter, first)
                );
                var board = game.WaitFor<CommandExhibitionUI>();
                // Exactly one child of chapterBg may be active, and Single fails on none or on
                // two. The index is padded to two digits, so chapter 3 must show BG_Map03, and
                // Same asks for that very sprite object.
                var shown = board.chapterBg.Children.Where(child => child.Owner.IsActive).ToList();
                var backdrop = Assert.Single(shown).Owner.Get<Image>();
                Assert.Same(Assets.Find<Sprite>($"UI/ChapterBg/BG_Map{chapter.index:00}"), backdrop?.Sprite);
                // Going back to the main window means that the next chapter's board is opened
                // afresh instead of over the one just checked.
                game.Open(WinName.MainUI);
            }
        });

    [Fact]
    public void The_wheel_stops_on_the_sector_that_it_pays_and_pays_once() =>
        Scenario.Run(game =>
        {
            game.Open(WinName.MonsterDoubleRewardUI);
            var wheel = game.WaitFor<MonsterDoubleRewardUI>();
            game.Node("MonsterDoubleRewardUI/goButton");
            // The last child is left out because it is not a sector. Up.Y is 1 for an upright
            // sector and falls as it tilts, so more than 0.6 means within about 53 degrees of
            // upright. rewardIndex counts from 1, hence the subtraction before indexing.
            var upright = wheel.rewardTransform.Children.SkipLast(1).Select(sector => sector.Up.Y).ToList();
            Assert.True(upright[wheel.rewardIndex - 1] > 0.6f);

            var gold = Player.player.gold.ownCount;
            game.Click(wheel.goButton);
            game.WaitForClosed(WinName.MonsterDoubleRewardUI);
            // The callback runs again by hand after the window has closed, and the total must
            // still hold one payout. A rate of 3 adds 1000 * (3 - 1) = 2000 gold, so paying twice
            // would show as 4000.
            wheel.PlayAdsCallBack();
            Assert.Equal(gold + 1000 * (wheel.rewardRate[wheel.rewardIndex - 1] - 1), Player.player.gold.ownCount);
        });

    /// <summary>
    /// A goldAgain of 0 is not an expected amount: it tells the test to work the figure out from
    /// the mission's own gold and Mission.passedGold.
    /// </summary>
    [Theory]
    [InlineData(ModeType.MonsterMode, false, 200)]
    [InlineData(ModeType.BloodyBattle, true, 0)]
    public void A_won_missions_panel_shows_what_its_mode_pays_again_and_the_eagles_eye_where_it_offers_one(
        ModeType mode,
        bool showsEagleEye,
        long goldAgain
    ) =>
        Scenario.Run(game =>
        {
            Load();
            // The intrusion gets an hour so that it cannot run out during the test. The mission is
            // then passed and selected before the window opens, because the panel is read for that
            // selection.
            Player.player.OpenMonster(TimeUtil.GetServerTimeNow().AddHours(1));
            var won = Find(mode, 1);
            game.Pass(won.missionID);
            Story.SelectMode(mode);
            Story.SelectMission(won);
            game.Open(WinName.LevelSelectUI);
            var panel = game.WaitFor<LevelSelectUI>().levelSelectLevelInfo;
            game.StepSeconds(1);

            // The swarm pays its gold again in full; a won mission of another mode pays its share of it.
            var again = goldAgain != 0 ? goldAgain : (long)(won.gold * Mission.passedGold);
            // The cast drops any fraction before the text is made, so a share of 157.5 is shown as
            // 157.
            Assert.Equal(Util.SpiteDot(again), panel.GoldText.Text);
            Assert.Equal(showsEagleEye, panel.eagleObj.ActiveSelf);
        });

    [Fact]
    public void An_intrusion_is_announced_once_and_its_notice_ends_with_it() =>
        Scenario.Run(game =>
        {
            Load();
            // Eight seconds leave time for the notice to appear and still let the intrusion end
            // within the test. Setting the key to 1 marks the announcement as due, and showing it
            // must put the key back to 0.
            Player.player.OpenMonster(TimeUtil.GetServerTimeNow().AddSeconds(8));
            LocalFileMgr.SetInt(ChapterController.MonsterPopKey, 1);
            game.Open(WinName.LevelSelectUI);
            game.WaitFor(WinName.MonsterOpenPopUI);
            Assert.True(game.IsShown("LevelSelectUI/MonsterMode"));
            Assert.Equal(0, LocalFileMgr.GetInt(ChapterController.MonsterPopKey));

            // The notice closes without a press here. Two further seconds let the level window
            // drop its entry for the mode.
            game.WaitForClosed(WinName.MonsterOpenPopUI);
            game.StepSeconds(2);
            Assert.False(game.IsShown("LevelSelectUI/MonsterMode"));
        });

    /// <summary>
    /// The two sizes are a 16:9 screen and a much wider one, since the card's layout has to hold at
    /// both shapes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_hunting_grounds_card_holds_its_lines_at_their_full_size(int width, int height) =>
        Scenario.Run(
            game =>
            {
                var card = ShownGroundCards(game).First();
                // Hidden and empty labels are passed over. The half unit allows for rounding: a
                // label that wants 30 passes at 29.5 and fails at 29.4.
                foreach (var label in card.GetAllInChildren<TextLabel>())
                    if (label.Owner.ActiveSelf && label.Text.Length > 0)
                        Assert.True(
                            label.Rect.Height >= label.PreferredHeight - 0.5f,
                            $"'{label.Text}' is squeezed to {label.Rect.Height} of {label.PreferredHeight}"
                        );
            },
            new Windage.Dev.DriverOptions { ScreenSize = (width, height) }
        );

    [Theory]
    [InlineData("Russian")]
    [InlineData("Germany")]
    [InlineData("French")]
    [InlineData("Spanish")]
    [InlineData("Portuguese")]
    public void A_locked_hunting_ground_says_in_full_what_opens_it(string language) =>
        Scenario.Run(
            game =>
            {
                // A card has two enter buttons, of which the active one carries the text, so both
                // are gathered and the hidden ones dropped. NotEmpty is needed because Assert.All
                // passes on an empty list.
                var buttons = ShownGroundCards(game)
                    .Where(cell => cell.Locked)
                    .SelectMany(cell => new[] { cell.EnterBtn, cell.SideEnterBtn })
                    .Where(button => button.Owner.ActiveSelf)
                    .Select(button => button.Owner.GetInChildren<TextLabel>()!)
                    .ToList();
                Assert.NotEmpty(buttons);
                Assert.All(buttons, label => Assert.False(label.IsCutShort, $"'{label.Text}' is cut short"));
            },
            new Windage.Dev.DriverOptions { Language = language }
        );

    // The cards of the hunting grounds that the window shows, once it has settled.
    private static IEnumerable<HunterMainCell> ShownGroundCards(GameDriver game)
    {
        Windage.Dev.Shots.CampaignStages.Grounds(game);
        game.StepSeconds(1);
        // The active filter is lazy and runs when the caller enumerates, so a card's state is read
        // then and not when this method returns.
        return game.WaitFor<HunterMainUI>()
            .scrollView.GetAllInChildren<HunterMainCell>()
            .Where(cell => cell.Owner.ActiveSelf);
    }

    [Fact]
    public void The_hunting_grounds_turn_by_click_and_wheel_in_a_few_cells() =>
        Scenario.Run(game =>
        {
            // Nine grounds have the indices 0 to 8.
            game.SupplyHuntingGrounds(9);
            game.Open(WinName.HunterMainUI);
            var grounds = game.WaitFor<HunterMainUI>().scrollView;
            game.Click("skipGuideBtn");
            Assert.Equal((int)HunterGuide.Over, HunterPlayer.hunterPlayer.HunterGuideTimes);

            game.Click(grounds.GetAllInChildren<HunterMainCell>().Single(cell => cell.Index == 1));
            // Twelve notches are more than nine grounds can use up, so the selection has to stop
            // at the last index, 8, and not run past it or wrap round.
            for (var notch = 0; notch < 12; notch++)
                game.Wheel(-1);
            game.StepSeconds(1);
            Assert.Equal(8, grounds.Context.SelectedIndex);
            // Three cells serve all nine grounds and are given new indices as the list turns. The
            // indices are sorted because the order of the children need not follow them.
            Assert.Equal([6, 7, 8], grounds.GetAllInChildren<HunterMainCell>().Select(cell => cell.Index).Order());
            // The window's one amber action follows the chosen ground; the cards beside it keep the quiet button.
            foreach (var cell in grounds.GetAllInChildren<HunterMainCell>().Where(cell => cell.Owner.ActiveSelf))
                Assert.Equal(
                    (cell.Index == 8, cell.Index != 8),
                    (cell.EnterBtn.Owner.ActiveSelf, cell.SideEnterBtn.Owner.ActiveSelf)
                );
        });
}
