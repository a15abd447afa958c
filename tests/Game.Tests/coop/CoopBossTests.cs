using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;

namespace Windage.Game.Tests.Coop;

public class CoopBossTests
{
    private const int TopLevel = 3005;

    private static GVEAIBase Summon(BattleGVEAIController registry, AISubType type, int row, int route, AIModelID? model = null, params string[] aiParams) =>
        registry.CreateAI(
            new GVEEditorAIInfo
            {
                type = type,
                modelID = model ?? (AIModelID)(int)type,
                id = row,
                actionID = route,
                aiParams = [.. aiParams],
            }
        )!;

    [Fact]
    public void Smoke() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop(TopLevel);
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var a = Summon(registry, AISubType.BOSS_Hell_Hunter, 22, 1, AIModelID.BOSS_Hell_Hunter1);
            var b = Summon(registry, AISubType.BOSS_Hell_Hunter, 22, 3, AIModelID.BOSS_Hell_Hunter2);
            var s = Summon(registry, AISubType.BOSS_Spider_Demon, 20, 2, null, "4_5_2");
            var r = Summon(registry, AISubType.BOSS_Rou_Dun, 21, 2, AIModelID.BOSS_rou_dun, "4_5_2", "6");
            Summon(registry, AISubType.Youmo, 6, 1);
            Summon(registry, AISubType.PoisonYoumo, 7, 3);
            Summon(registry, AISubType.Zombie_02, 8, 2);
            Summon(registry, AISubType.SelfDestructFelhunter, 5, 2);
            game.StepSeconds(1);
            Assert.Same(b, ((BOSS_Hell_Hunter)a).companion);
            var player = Player.player.role!;
            registry.gveTarget!.AddHp(0);
            for (var i = 0; i < 120 && !coop.gameIsEnd; i++)
            {
                game.StepSeconds(1);
                foreach (var boss in new[] { a, b, s, r })
                {
                    if (i > 40 && i % 2 == 0 && !boss.isDead && boss.aiView.Exists())
                        boss.Hurt(player, HitMaterial.Body, new DamageArrow(player, 300));
                    Console.Error.WriteLine($"{i} {boss.GetType().Name} hp={boss.hp} tree={boss.AiCtrl?.BehavCtrl?.BtInfo?.BtName} type={(boss as GVEAIBossBase)?.currentAttackType} pos={boss.aiView?.Transform.Position}");
                }
                Console.Error.WriteLine($"crystal={registry.gveTarget!.hp} list={registry.curAIList.Count}");
            }
        });
}
