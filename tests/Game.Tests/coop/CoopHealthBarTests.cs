using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Engine;

namespace Windage.Game.Tests.Coop;

public sealed class CoopHealthBarTests
{
    private static readonly Vector2 Parked = new(0, -10000);

    // The last level's waves bring every kind, bosses among them.
    private const int LastLevel = 3005;

    [Fact]
    public void A_monsters_bar_shows_only_while_the_player_can_see_it_past_the_crystal_and_over_the_ground() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            game.HoldTeamMatesFire();
            game.WaitUntil(() => game.NearestMonster() is not null, 20, "a monster in the field");
            var monster = (GVEAIBase)game.NearestMonster()!;
            monster.AiCtrl?.BehavCtrl?.StopBehavior();
            var eye = HudWorld.Eye!.Transform.Position;
            var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!.targetView!.Transform.Position;
            var behind = Vector3.Normalize((crystal - eye) with { Y = 0 });
            var aside = new Vector3(behind.Z, 0, -behind.X);
            var bar = BarOf(game, monster);

            // Far behind the crystal, on the line from the eye through it; then as far, but off to the side; then
            // beneath the ground, as a body not yet risen.
            foreach (
                var (spot, seen) in new[]
                {
                    ((eye + 60 * behind) with { Y = 0 }, false),
                    ((eye + 60 * Vector3.Normalize(behind + 0.4f * aside)) with { Y = 0 }, true),
                    ((eye + 30 * Vector3.Normalize(behind + 0.4f * aside)) with { Y = -6 }, false),
                }
            )
            {
                monster.AiCtrl?.MoveCtrl?.navMeshAgent?.Warp(spot);
                monster.aiView.Transform.Position = spot;
                game.CoopAimAt(monster.aiView.GetChestPoint().Position);
                game.StepSeconds(0.3f);
                Assert.True(bar.Owner.IsActive);
                Assert.Equal(seen, bar.Rect.AnchoredPosition != Parked);
            }
        });

    // Aimed at, a bar a couple of metres over a hound sends the arrow over it: each body's bar stands just clear of it.
    [Theory]
    [InlineData(AISubType.Felhunter, 1, AIModelID.Felhunter)]
    [InlineData(AISubType.SelfDestructFelhunter, 5, AIModelID.SelfDestructFelhunter)]
    [InlineData(AISubType.Zombie_01, 2, AIModelID.Zombie_01)]
    [InlineData(AISubType.Zombie_02, 8, AIModelID.Zombie_02)]
    [InlineData(AISubType.Youmo, 6, AIModelID.Youmo)]
    [InlineData(AISubType.PoisonYoumo, 7, AIModelID.PoisonYoumo)]
    [InlineData(AISubType.BOSS_Spider_Demon, 20, AIModelID.BOSS_Spider_Demon)]
    [InlineData(AISubType.BOSS_Rou_Dun, 21, AIModelID.BOSS_rou_dun)]
    [InlineData(AISubType.BOSS_Hell_Hunter, 22, AIModelID.BOSS_Hell_Hunter1)]
    public void A_monsters_bar_stands_just_over_its_body(AISubType kind, int row, AIModelID model) =>
        Scenario.Run(game =>
        {
            game.EnterCoop(LastLevel);
            game.HoldTeamMatesFire();
            var monster = game.Summon(kind, row, 1, model);
            game.Step(3);
            var view = monster.aiView;
            var top = view.GetAllInChildren<Windage.Engine.Rendering.Renderer>(includeInactive: false)
                .Max(drawn => drawn.Bounds.Max.Y);
            var bar = view.GetHeadPoint().Position.Y + monster.gveAIInfo.magickaMonsterData.sliderHigh;
            Assert.InRange(bar - top, 0.1f, 0.7f);
        });

    private static HPSlider BarOf(Windage.Dev.GameDriver game, GVEAIBase monster)
    {
        GVEChangeHPUI.sliderController!.ChangeHp(monster, 0, null, true);
        game.Step();
        return Scenes
            .FindComponents<HPSlider>(includeInactive: false)
            .Single(bar => bar.Owner.IsActive && bar.Rect.AnchoredPosition != Parked);
    }
}
