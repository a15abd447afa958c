/*
 * Checks that the game's debug log stays silent and allocates nothing until its switch is set,
 * then writes a label and its values, each followed by three spaces.
 */
using FrameWork;

namespace Windage.Game.Tests.Core;

public sealed class DiagnosticsTests
{
    [Fact]
    public void The_log_writes_each_value_only_when_switched_on_and_a_switched_off_one_costs_nothing() =>
        Scenario.RunBare(game =>
        {
            var (seen, chest, distance) = (true, false, 12.5f);
            GameDebug.Log("before", seen);
            GameDebug.Log("in sight", seen, chest);
            // The baseline is read after the first two calls, so what those allocate stays out of
            // the count. A bool or float boxed, or an argument array built, in any of the 200
            // calls below would make the difference more than 0.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                GameDebug.Log("in sight", seen, chest);
                GameDebug.Log("aim", seen, chest, distance);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

            GameDebug.activeLog = true;
            GameDebug.Log("in sight", seen, chest);
            GameDebug.Log("aim", 3, distance, 'x');

            Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("before"));
            Assert.Contains(game.Logged, entry => entry.Message == "in sight   True   False   ");
            Assert.Contains(game.Logged, entry => entry.Message == "aim   3   12.5   x   ");
        });
}
