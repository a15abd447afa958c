/*
 * Covers what surrounds a battle: the energy paid on entry, the move to the next mission, and the
 * offers that follow a result. The entry tests go through game.Story and look at the player and
 * the scene afterwards. The offer tests build a bare Mission and call the offer code directly, so
 * the test group must be set in GamePlay first.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;

namespace Windage.Game.Tests.Battle;

public class EntryAndOfferTests
{
    [Fact]
    public void A_mission_costs_its_energy_once_and_only_when_there_is_enough() =>
        Scenario.Run(game =>
        {
            var energy = Player.player.energyValue;
            var cost = ChapterController.Instance.currentChapter.currentMode.currentMission!.energyCost;
            var cell = new SceneObject("cell").Add(
                new LevelSelectLevelInfo { enterModeResult = new EnterModeResult() }
            );
            Assert.True(cost > 0);

            // ChangeEnergy takes a difference, so this leaves cost - 1 whatever the player had:
            // with a cost of 5 and 30 in hand it adds -26 and leaves 4.
            energy.ChangeEnergy(cost - 1 - energy.energyValue);
            game.Story.EnterPve(cell);
            game.StepSeconds(2);
            Assert.Equal((cost - 1, GameStation.UI), (energy.energyValue, BattleController.Instance.GameStation));

            // Now the energy equals the cost exactly. Entry takes it to 0, and the restart must
            // work from 0 without charging again.
            energy.ChangeEnergy(1);
            game.Story.EnterPve(cell);
            game.BeginFight();
            game.RestartBattle();
            Assert.Equal((0, "yes"), (energy.energyValue, BattleController.Instance.dataRequirement));
        });

    [Fact]
    public void Moving_on_enters_the_next_mission_without_the_exit_events() =>
        Scenario.Run(game =>
        {
            var mission = game.StartMission();
            var level = mission.levelData;
            // The result has to be recorded first, as it moves the mode's currentMission on to the
            // next one.
            mission.GetResult([]);
            var next = mission.mode.currentMission!;
            // A next mission without level data borrows this one's, so that it can be entered;
            // data of its own is kept.
            next.levelData ??= level;
            EventCenter.Register<int>(ConstKey.Event_BattleExit, _ => Assert.Fail("The battle was left."));

            game.Story.EnterNextLevel();
            game.BeginFight();

            Assert.NotSame(mission, next);
            Assert.Same(next, game.Story.Mission);
            // A second Role would mean that the first battle's player was still in the scene.
            Assert.Single(Scenes.FindComponents<Role>());
            Assert.False(UIController.Instance.isLoading);
        });

    [Theory]
    [InlineData("Tag1", 100108, WinName.HeadShotFreeVipTipsPop, true)]
    [InlineData("Tag1_2", 100108, WinName.HeadShotFreeVipTipsPop, false)]
    [InlineData("Tag1", 100116, WinName.ExcellentGiftPopWin, true)]
    [InlineData("Tag3", 100116, WinName.ExcellentGiftPopWin, false)]
    public void An_offer_follows_its_mission_in_its_test_groups(string tag, int level, WinName offer, bool isOffered) =>
        Scenario.Run(_ =>
        {
            GamePlay.Instance.tagName = tag;
            var mission = new Mission(new() { missionID = level, playMode = (int)ModeType.Main }, 1);

            // Both offer routes run for each row, so a row need not say which of them its offer
            // comes from.
            HeadShotOffer.Apply(mission, won: true);
            ResultOffers.AfterAnyResult(mission, won: true);

            Assert.Equal(isOffered, CompleteMissionTipController.Instance.IsContainWin(offer));
        });

    // Given up at 20:00 UTC, the head-shot offer opens again from the next day on the server's calendar, midnight UTC,
    // after a story win, whatever zone the machine has moved to: neither hours early in the east nor late in the west.
    [Theory]
    [InlineData("+14")]
    [InlineData("-11")]
    public void The_head_shot_offer_opens_again_on_the_servers_next_day_in_any_zone(string zone) =>
        Scenario.Run(
            game =>
            {
                GamePlay.Instance.tagName = "Tag1";
                LocalFileMgr.SetInt("HeadShotFreeVipTipsPop", 1);
                HeadShotFreeVipSystem.Instance.CloseHeadShotAct();
                game.ChangeZone(Zones.Of(zone));
                var mission = new Mission(new() { missionID = 100110, playMode = (int)ModeType.Main }, 1);

                // From 20:00 this reaches 23:59 UTC, still the day of closing; the two minutes
                // added below make it 00:01 on the next.
                game.AdvanceClock(TimeSpan.FromHours(4) - TimeSpan.FromMinutes(1));
                HeadShotOffer.Apply(mission, won: true);
                Assert.False(Player.player.headShotOpen);
                game.AdvanceClock(TimeSpan.FromMinutes(2));
                HeadShotOffer.Apply(mission, won: true);
                Assert.True(Player.player.headShotOpen);
            },
            new() { StartTime = new DateTimeOffset(2027, 1, 1, 20, 0, 0, TimeSpan.Zero) }
        );
}
