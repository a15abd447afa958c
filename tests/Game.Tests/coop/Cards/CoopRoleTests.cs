/*
 * Checks the co-op roles against the game's own data: which skills they carry, how a switch of
 * role is saved, what a level-up costs and how skill texts are built. The test bodies run inside
 * Scenario.Run and reach the roles through the CultivateSystem singleton. Saved state is read back
 * as RoleSuit rows, so a change kept only in memory fails. Listeners on EventCenter record how
 * often, and in what order, the game reports a change.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;

namespace Windage.Game.Tests.Coop.Cards;

public class CoopRoleTests
{
    private static MagickaRoleSystem Roles => CultivateSystem.Instance.magickaRoleSystem;

    /// <summary>
    /// Queries again on each call, so an assert made after a switch looks at the row as the service
    /// then holds it.
    /// </summary>
    private static RoleSuit Row(int role) =>
        DataMgr.Instance.GetSqlService<RoleSuit>().Where(row => row.RoleID == role)!;

    [Fact]
    public void Every_co_op_skill_belongs_to_a_role_the_player_can_fight_as() =>
        Scenario.Run(_ =>
        {
            var skills = DataMgr.Instance.GetSqlService<MagickaSkillData>().tableList.Select(row => row.ID);
            var carried = Roles
                .roleInfoDic.Values.Where(role => role.roleData.MagickaRole)
                .Select(role => role.roleData.MagickaSkill);
            // Both sides are sorted and compared whole, so a skill that no role carries fails, and
            // so does one carried twice.
            Assert.Equal(skills.Order(), carried.Order());
        });

    [Fact]
    public void A_new_player_fights_as_role_one_and_a_switch_saves_both_roles() =>
        Scenario.Run(_ =>
        {
            var first = Roles.CurrentSuitInfo;
            // The worn role stands at UpLevel. After the switch below it drops to Use and loses
            // its equipped mark.
            Assert.Equal((1, RoleState.UpLevel, true), (first.roleID, first.gveRoleState, Row(1).GVEEquiped));

            var uses = 0;
            EventCenter.Register(ConstKey.Event_PVP_EquipUse, () => uses++);
            Roles.EquipSuit(2);
            Assert.Equal((2, 1), (Roles.CurrentSuitInfo.roleID, uses));
            Assert.Equal(((int)RoleState.Use, false), (Row(1).GVERoleState, Row(1).GVEEquiped));
            Assert.Equal(((int)RoleState.UpLevel, true), (Row(2).GVERoleState, Row(2).GVEEquiped));

            // A role taken away while current leaves role one in its place.
            var taken = Roles.CurrentSuitInfo;
            (taken.gveRoleState, taken.gveEquiped) = (RoleState.None, false);
            // Nothing is called between the change and this read, so the fall back to role one has
            // to happen in CurrentSuitInfo itself.
            Assert.Equal(1, Roles.CurrentSuitInfo.roleID);
        });

    [Theory]
    [InlineData(1, false)]
    [InlineData(10, true)]
    public void A_co_op_level_up_pays_gold_or_at_a_break_diamonds_then_levels_and_saves(int level, bool isBreak) =>
        Scenario.Run(_ =>
        {
            var role = Roles.CurrentSuitInfo;
            role.gveLevel = level;
            Assert.Equal(isBreak, role.GveIsBreak);
            var cost = role.GVELevelUpCost;
            var player = Player.player;
            // Both purses receive the full cost, so a charge to the wrong currency shows up as a
            // wrong balance.
            player.gold.Earn(cost);
            player.diamond.Earn(cost);
            var (gold, diamonds) = (player.gold.ownCount, player.diamond.ownCount);
            var order = new List<string>();
            EventCenter.Register(ConstKey.Event_GVE_RoleLevelUp, () => order.Add($"event {Row(role.roleID).GveLevel}"));

            role.GveLevelUp(() => order.Add($"callback {role.gveLevel}"));

            // At level 10 this reads "callback 10", then "event 11": the callback runs before the
            // level rises, and the row is saved before the event goes out.
            Assert.Equal([$"callback {level}", $"event {level + 1}"], order);
            Assert.Equal(isBreak ? gold : gold - cost, player.gold.ownCount);
            Assert.Equal(isBreak ? diamonds - cost : diamonds, player.diamond.ownCount);
        });

    [Fact]
    public void A_skill_text_lists_only_the_values_it_uses_with_the_next_level_beside_them() =>
        Scenario.Run(_ =>
        {
            var role = Roles.CurrentSuitInfo;
            role.gveLevel = 1;
            var now = role.GetDescribe();
            var both = role.GetDescribeNextLevel();
            // The text before the first colour tag holds no value yet, so it must be the same with
            // and without the next level.
            Assert.StartsWith(now.Split("<color=#FFCE49>")[0], both);
            Assert.Contains("→", both);
            Assert.Equal(role.gveproperty1Next, new MagickaSkillInfo(role.Gveskill!, 2).gveproperty1, 3);
        });
}
