/*
 * Checks the level-up windows: when they appear, what they pay and when they offer to double the
 * reward. The first test plays a mission that tips the player into level 2 and counts window
 * openings through the event centre; the second opens the windows directly with chosen levels.
 * Both set GamePlay's tagName first, because the offer depends on that group as well as on the
 * level.
 */
using FrameWork;
using Windage.Game.Tests.Battle;

namespace Windage.Game.Tests.Lobby;

public class LevelUpTests
{
    [Fact]
    public void A_level_gained_in_a_won_mission_shows_its_window_once_after_the_victory() =>
        Scenario.Run(game =>
        {
            // Counts openings at their "Start" stage alone, so other stages of the same opening
            // aren't counted. The handler must be registered before the mission ends.
            var shown = 0;
            EventCenter.Register<WinName, string>(
                UIController.OpenEvent,
                (window, stage) => shown += window == WinName.PlayerLevelUpWindowUI && stage == "Start" ? 1 : 0
            );
            var pigs = 0;
            EventCenter.Register(ConstKey.Event_PigEffect, () => pigs++);
            GamePlay.Instance.tagName = "Tag1_2";
            // Leaves the player one point short of level 2, so that whatever the victory pays is
            // enough to gain the level.
            Player.player.level.AddExp(Player.player.level.maxExp - 1);
            var diamonds = Player.player.diamond.ownCount;

            game.StartMission(levelYaml: TestLevels.OneNode());
            game.Shoot(game.KeyTarget);
            game.WaitFor(WinName.VictorySettlementUI);
            var window = game.WaitFor<PlayerLevelUpWindowUI>();
            Assert.Equal(("1", "2"), (window.PreLevelText.Text, window.CurrentLevelText.Text));
            Assert.Equal(diamonds + 10, Player.player.diamond.ownCount);
            // Neither button is there at first; they come after OfferDelay. DoubleButton stays
            // hidden even then, as group Tag1_2 has no offer at level 2.
            Assert.False(game.IsShown("ContinueButton") || game.IsShown("DoubleButton"));

            game.StepSeconds(PlayerLevelUpWindowUI.OfferDelay);
            Assert.True(game.IsShown("ContinueButton") && game.IsShown("TipObj") && !game.IsShown("DoubleButton"));
            game.Click("ContinueButton");
            game.WaitForClosed(WinName.PlayerLevelUpWindowUI);
            // Leaves time for a second opening, which would raise the count above 1.
            game.StepSeconds(3);
            Assert.Equal((1, 1), (shown, pigs));
            Assert.False(CompleteMissionTipController.Instance.IsContainWin(WinName.PlayerLevelUpWindowUI));
        });

    [Fact]
    public void The_bonus_is_offered_by_group_and_level_and_pays_ten_diamonds() =>
        Scenario.Run(game =>
        {
            (string Tag, int Level, bool Story, bool Arena)[] cases =
            [
                ("Tag1_2", 3, true, true),
                ("Tag1_2", 2, false, true),
                ("Tag4", 4, false, false),
                ("Tag4", 5, true, false),
                ("Tag1", 5, true, true),
                ("Tag3", 30, false, false),
            ];
            // Story is the answer of OffersBonus and arena that of the PVP window, and they can
            // differ: Tag1_2 at level 2 has no story bonus but does have the arena's, while Tag4
            // at level 5 is the reverse.
            foreach (var (tag, level, story, arena) in cases)
            {
                GamePlay.Instance.tagName = tag;
                Assert.Equal(story, PlayerLevelUpWindowUI.OffersBonus(level));
                game.Open(WinName.PlayerPVPLevelUpWindowUI, level, PVPExpLevel.AddMode.GVE);
                Assert.Equal(arena, game.IsShown("DoubleButton"));
                game.Click("ConfirmButton");
                game.WaitForClosed(WinName.PlayerPVPLevelUpWindowUI);
            }

            GamePlay.Instance.tagName = "Tag1_2";
            var diamonds = Player.player.diamond.ownCount;
            game.Open(WinName.PlayerLevelUpWindowUI, 31);
            var window = game.WaitFor<PlayerLevelUpWindowUI>();
            // The window for reaching level 31 shows the reward stored with level 30, the level
            // just completed.
            Assert.Equal(Level.GetRoleLevelData(30).reward.ToString(), window.DiamondText.Text);
            game.StepSeconds(PlayerLevelUpWindowUI.OfferDelay);
            game.Click("DoubleButton");
            Assert.True(game.IsShown("ContinueButton") && !game.IsShown("DoubleButton"));
            game.StepSeconds(5);
            // Opening the window by hand pays no level reward, so the wallet grows by the bonus
            // alone while the text shows the raised total.
            Assert.Equal(diamonds + PlayerLevelUpWindowUI.AdDiamonds, Player.player.diamond.ownCount);
            Assert.Equal("20", window.DiamondText.Text);
        });
}
