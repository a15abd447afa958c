using FrameWork.Battle;

namespace Windage.Game.Tests.Battle;

public class BattleWarmUpTests
{
    // Run on a thread that nobody waits for, it would fail unseen.
    [Fact]
    public void The_battle_warm_up_runs_through_its_whole_list() =>
        Assert.True(BattleWarmUp.Run() > BattleWarmUp.Methods.Length);
}
