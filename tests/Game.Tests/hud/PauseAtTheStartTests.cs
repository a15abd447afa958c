using FrameWork;
using Windage.Engine;
using Windage.Engine.Rendering;
using Windage.Game.Tests.Battle;

namespace Windage.Game.Tests;

/// <summary>Esc pauses a mission from the moment its fight is shown, before the HUD that pauses it has come.</summary>
public class PauseAtTheStartTests
{
    private static readonly string Level = TestLevels.OneNode();

    private static readonly string Walk = TestLevels.OneNode("player: { path: [perch+3/0] }");

    [Theory]
    // The briefing still closing, nothing over the fight, the HUD still opening.
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(6, false)]
    // On the walk from the briefing to the perch, whose end is what brings the HUD.
    [InlineData(30, true)]
    public void Esc_pauses_as_soon_as_the_briefing_is_gone_and_the_start_waits_for_it(int frames, bool walks) =>
        Scenario.Run(game =>
        {
            game.EnterMission(levelYaml: walks ? Walk : Level);
            game.WaitFor(WinName.StageTaskPageUI);
            game.Click("StartButton");
            game.Step(frames);
            var feet = Player.player.role!.Transform.Position;
            game.Press(Key.Escape);
            game.WaitFor(WinName.GamePauseUI, 2);
            Assert.Equal(0, Time.Scale);

            // Nothing of the start goes on behind the pause window.
            game.StepSeconds(3);
            Assert.Equal(feet, Player.player.role!.Transform.Position);
            Assert.True(game.IsOpen(WinName.GamePauseUI));
            if (walks)
                Assert.IsType<PlayerMove>(game.Story.currentBattleProcess);

            game.Press(Key.Escape);
            game.WaitForClosed(WinName.GamePauseUI);
            game.WaitUntil(() => game.HasControl, 10, "the player to have control");
            game.WaitFor(WinName.HudUI, 2);
            Assert.Equal(1, Time.Scale);
        });

    [Fact]
    public void Esc_skips_the_cut_scene_and_pauses_the_entry_that_follows() =>
        Scenario.Run(game =>
        {
            game.EnterMission(levelYaml: TestLevels.ThreeNodes, withCutScene: true);
            game.WaitUntil(() => game.Story.currentBattleProcess is PlayCG, 10, "the cut-scene");
            game.Press(Key.Escape);
            game.WaitUntil(() => game.IsOpen(WinName.UISkip), 10, "the skip button");
            game.Press(Key.Escape);
            game.WaitUntil(
                () => game.Story.currentBattleProcess is PlayEnterAnim && !Graphics.IsWorldHidden,
                10,
                "the entry on the rope"
            );
            Assert.False(UIController.Instance.Get(WinName.GamePauseUI) is { isVisiable: true });

            game.Press(Key.Escape);
            game.WaitFor(WinName.GamePauseUI, 2);
            game.StepSeconds(2);
            Assert.IsType<PlayEnterAnim>(game.Story.currentBattleProcess);
            game.Click("ResumeButton");
            game.WaitFor(WinName.StageTaskPageUI);
            game.BeginFight();
        });
}
