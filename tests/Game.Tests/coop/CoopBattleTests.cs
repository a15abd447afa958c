using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;

namespace Windage.Game.Tests.Coop;

public class CoopBattleTests
{
    [Fact]
    public void Unopposed_monsters_wear_the_crystal_down_and_the_battle_is_lost_once() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var crystal = Assert.IsType<GVECrystal>(registry.gveTarget);
            Assert.Equal(6000, crystal.MaxHp);
            var ends = new List<bool>();
            EventCenter.Register<bool>(ConstKey.Event_EndGVEGame, ends.Add);

            game.WaitUntil(() => registry.curAIList.Count > 0, 10, "the first monsters");
            Assert.All(registry.curAIList, ai => Assert.IsType<Felhunter>(ai));
            game.WaitUntil(() => coop.gameIsEnd, 240, "the crystal to fall");

            Assert.Equal((0f, false, true), (crystal.hp, coop.isWon, coop.IsResult));
            crystal.ValueHurt(100);
            game.StepSeconds(1);
            Assert.Equal([false], ends);
        });

    [Fact]
    public void Beating_every_node_wins_and_pays_the_player_souls_for_the_kills() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var souls = Player.player.GVE_Soul;
            var player = Player.player.role!;
            // The player shoots each monster as it comes, before it reaches the crystal.
            game.WaitUntil(
                () =>
                {
                    foreach (var ai in registry.curAIList.ToArray())
                        if (ai is GVEAIBase { isDead: false } monster && monster.aiView.Exists())
                            monster.Hurt(player, HitMaterial.Body, new DamageArrow(player, 10000));
                    return coop.gameIsEnd;
                },
                400,
                "the last node to be beaten"
            );

            Assert.True(coop.isWon);
            var mine = coop.GetCtrl<BattleGVEValueController>()!.GetMineScoreInfo()!;
            Assert.Equal(25, mine.KillCount);
            // Nineteen hounds at 40 souls and six of the dead at 70.
            Assert.Equal(19 * 40 + 6 * 70, mine.Score);
            game.StepSeconds(3);
            Assert.Equal(souls + mine.Score + 300, Player.player.GVE_Soul);
        });
}
