using FrameWork;
using Windage.Engine.UI;

namespace Windage.Game.Tests;

// A battle that is lost when its time runs out shows that time running down on the HUD, in every mode.
public class ObjectiveTimerTests
{
    private static int SecondsShown(GameDriver game) =>
        int.Parse(
            new string([.. game.Node("TimerText").Require<TextLabel>().ShownText.TakeWhile(char.IsAsciiDigit)]),
            Util.Culture
        );

    // Chapter 1's first boss, Eel, must be beaten within 75 seconds.
    [Fact]
    public void A_boss_to_be_beaten_in_time_counts_its_seconds_down() =>
        Scenario.Run(game =>
        {
            game.StartMission(200101);

            Assert.True(game.IsShown("TimerContent"));
            var first = SecondsShown(game);
            Assert.InRange(first, 70, 75);
            game.StepSeconds(3);
            Assert.InRange(SecondsShown(game), first - 4, first - 2);
            Assert.False(game.IsShown("CountContent"));
        });

    [Fact]
    public void A_mission_without_a_time_limit_shows_no_timer() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            Assert.False(game.IsShown("TimerContent"));
        });
}
