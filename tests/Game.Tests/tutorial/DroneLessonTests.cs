using FrameWork;
using FrameWork.GameGuide;
using Windage.Engine.UI;

namespace Windage.Game.Tests;

public class DroneLessonTests
{
    private const int DroneLesson = 1009;
    private const int DroneLater = 10103;

    [Fact]
    public void The_drone_stays_away_until_the_mission_that_teaches_it() =>
        Scenario.Run(
            game =>
            {
                foreach (var guide in GuideSystem.Instance.gameGuides)
                    if (guide.id is not (DroneLesson or DroneLater))
                        GuideSystem.Instance.CompleteGuide(guide.id);
                game.Pass(100101);
                game.Pass(100102);
                game.Restart(again =>
                {
                    foreach (var mission in new[] { 100103, 100104, 100105 })
                    {
                        again.StartMission(mission);
                        Assert.False(again.IsShown("eagleEyeButton"), $"{mission}");
                        again.Press(Key.E);
                        again.Step(5);
                        Assert.False(Player.player.role!.ContainBuff(BuffID.UseEagleEyeSkill), $"{mission} by its key");
                        again.RestartBattle();
                        again.BeginFight();
                        Assert.False(again.IsShown("eagleEyeButton"), $"{mission} again");
                        again.LeaveBattle();
                        again.Pass(mission);
                    }
                    again.EnterMission(100106);
                    again.WaitUntil(() => again.IsOpen(WinName.StageTaskPageUI), 60, "the briefing");
                    again.Click("StartButton");
                    again.WaitUntil(() => GuideSystem.Instance.JudegeOnRunning(DroneLesson), 60, "the drone's lesson");
                    again.WaitUntil(() => again.IsShown("eagleEyeButton"), 10, "the drone's button");
                });
            },
            new DriverOptions { HasGuides = true }
        );
}
