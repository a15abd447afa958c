using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;

namespace Windage.Game.Tests.Coop;

public class CoopMatesTests
{
    [Fact]
    public void Two_team_mates_of_other_roles_stand_beside_the_player_and_kill_monsters() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var mates = registry.defenderList.Cast<GVEAIDefender>().ToList();
            var mine = CultivateSystem.Instance.magickaRoleSystem.CurrentSuitInfo.roleID;
            Assert.Equal(2, mates.Select(mate => mate.matchData!.role).Where(role => role != mine).Distinct().Count());
            Assert.All(mates, mate => Assert.True(mate.aiView.Exists() && mate.IsComplete && mate.aiWeapon.IsComplete));

            var kills = new List<IRole?>();
            EventCenter.Register<IRole?, IRole, HitMaterial, IArrow?>(
                ConstKey.Event_GVE_OnAIDie,
                (killer, _, _, _) => kills.Add(killer)
            );
            game.WaitUntil(() => kills.Count(killer => killer is GVEAIDefender) >= 3, 120, "the team-mates' kills");
            // Their arrows go back to their pools: a long defence does not pile them up.
            game.StepSeconds(4);
            Assert.All(mates, mate => Assert.True(mate.aiWeapon.AIArrowContainer!.arrowPool.Count < 12));
        });
}

public class CoopHudTests
{
    [Fact]
    public void The_skill_key_uses_the_role_skill_once_its_ring_is_full() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            var skill = Player.player.role!.GetElement<GVESkillElementBase>()!;
            game.WaitUntil(() => skill.canUse, 120, "the skill to charge");
            Assert.True(game.IsShown("skillButton"));
            // The eagle goes for the monster under the crosshair.
            var eagle = Assert.IsAssignableFrom<GVESkillElementMarkable>(skill);
            game.WaitUntil(
                () =>
                {
                    if (game.NearestMonster() is { } monster)
                        game.CoopAimAt(monster.aiView.GetHeadPoint().Position);
                    game.Step();
                    return eagle.aimTarget is not null;
                },
                60,
                "a monster under the crosshair"
            );
            game.Press(Windage.Engine.Key.Q);
            // The eagle flies, and the ring starts again from empty.
            game.StepSeconds(4);
            Assert.True(skill.currentProgress < 0.5f);
            Assert.False(game.IsShown("skillButton"));
            Assert.True(game.IsShown("progressText"));
        });
}
