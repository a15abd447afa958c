using System.Numerics;
using FrameWork;
using FrameWork.Battle;
using Windage.Engine;

namespace Windage.Game.Tests;

public class ResumeAimTests
{
    private const string Level = """
        place: Miami
        stage: quay
        cast:
          boss: { role: target, at: stand8, tree: None }
        """;

    private static Role Role => Player.player.role!;

    // The pause goes over some twenty frames, through which the fight cannot be reached. A move made on any of them
    // turns the view as far as the same move made once the fight is back: the pointer is taken as the pause starts to
    // go, and the move waits for the aim.
    [Fact]
    public void The_first_move_after_a_resume_turns_the_view_whenever_it_comes() =>
        Scenario.Run(game =>
        {
            game.StartMission(levelYaml: Level);
            game.Press(MouseButton.Right);
            game.WaitUntil(() => Role.ContainBuff(BuffID.GunAim), 3);
            game.StepSeconds(0.3f);
            float Turn(int framesAfterResume)
            {
                game.Press(Key.Escape);
                game.WaitFor(WinName.GamePauseUI);
                game.StepSeconds(0.5f);
                game.Press(Key.Escape);
                game.Step(framesAfterResume);
                var before = Role.Transform.EulerAngles.Y;
                game.MoveMouse(new Vector2(40, 8));
                game.StepSeconds(0.5f);
                return MathF.IEEERemainder(Role.Transform.EulerAngles.Y - before, 360);
            }
            var settled = Turn(60);
            Assert.True(settled > 0.1f, $"a move in the resumed fight turned the view {settled} degrees");
            for (var frames = 1; frames < 24; frames++)
                Assert.Equal(settled, Turn(frames), 0.01f);
        });
}
