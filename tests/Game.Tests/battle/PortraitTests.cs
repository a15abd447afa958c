using FrameWork;
using Windage.Engine;

namespace Windage.Game.Tests;

/// <summary>A bounty's briefing photographs the wanted man, and the HUD keeps the photograph beside the fight.</summary>
public class PortraitTests
{
    private const int Bounty = 501001;

    // The photograph waits for the briefing to be drawn; a start pressed before it ended the step, and the wait with
    // it, which left the HUD's frame empty for the whole fight.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_target_is_photographed_however_soon_the_player_starts(float secondsBeforeStart) =>
        Scenario.Run(game =>
        {
            game.EnterMission(Bounty);
            game.WaitFor(WinName.StageTaskPageUI);
            game.StepSeconds(secondsBeforeStart);
            game.Click("StartButton");
            game.StepSeconds(1);

            var camera = Scenes.Find("PhotosCamera");
            Assert.NotNull(camera);
            var distance = Vector3.Distance(camera.Transform.Position, game.KeyTarget.aiView!.Transform.Position);
            Assert.True(distance < 3, $"the photo camera stands {distance:0.0} m from the target");
        });
}
