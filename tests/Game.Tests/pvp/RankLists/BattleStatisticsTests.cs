/*
 * Plays two lives of one match on the game's stepped clock and reads the figures from a single
 * PVPBattleInfoConfig. Time counts only between StartAlive and StopAlive, and a second StartAlive
 * opens a new life.
 */
using FrameWork;

namespace Windage.Game.Tests.Pvp.RankLists;

public class BattleStatisticsTests
{
    [Fact]
    public void Lives_and_streaks_add_up_across_deaths_and_rebirths() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var stats = new PVPBattleInfoConfig(null, [], 0);
            stats.StartAlive();
            game.StepSeconds(30.5f);
            stats.AddKill();
            stats.AddKill();
            stats.AddKill();
            stats.StopAlive();
            game.StepSeconds(5);
            // The life of 30.5 seconds reads as 30, and the 5 seconds spent dead add nothing.
            Assert.Equal((30, 30), (stats.survivalTime, stats.survivalTotalTime));

            stats.StartAlive();
            stats.AddRebirth();
            stats.AddKill();
            stats.AddKill();
            game.StepSeconds(20);
            // The best life stays at 30 while the second is at 20; twelve seconds later, 32 beats
            // it.
            Assert.Equal((30, 50), (stats.survivalTime, stats.survivalTotalTime));
            game.StepSeconds(12);
            Assert.Equal((32, 62), (stats.survivalTime, stats.survivalTotalTime));
            Assert.Equal((5, 3, 2, 1), (stats.kill, stats.continuousKill, stats.tempContinueKill, stats.rebrith));

            Assert.Equal((0, 0), (stats.score, stats.index));
            stats.SetSingleValue(1450, 0);
            Assert.Equal((1450, 0, true), (stats.score, stats.index, stats.isSingle));
            stats.SetCampValue(900, 5);
            Assert.False(stats.isSingle);
        });
}
