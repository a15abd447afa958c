using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;

namespace Windage.Game.Tests.Pvp;

public class ArenaMatchTests
{
    [Fact]
    public void A_match_sets_up_eight_fighters_on_their_spawn_points_and_ends_when_its_time_runs_out() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var scores = arena.GetCtrl<BattlePVPValueController>()!;
            Assert.Equal(8, scores.roleScoreList.Count);
            Assert.True(scores.roleScoreList[^1].IsPlayer);
            var bots = arena.GetCtrl<BattlePVPAIController>()!.curAIList;
            Assert.Equal(7, bots.Count);
            Assert.All(bots, bot => Assert.True(((PVPAttacker)bot).IsComplete));
            var spawner = arena.GetCtrl<BattlePVPSpawnerController>()!;
            Assert.Equal(8, spawner.rolePointDic.Count);

            game.WaitUntil(() => arena.IsResult, 200, "the match's time to run out");
            Assert.NotNull(scores.pvpPlayerResult);
        });
}
