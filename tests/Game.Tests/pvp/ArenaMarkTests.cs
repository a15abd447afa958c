/*
 * Checks which fighters an eagle element accepts into markedRoles and when they leave it again.
 * Both tests build fighters with the helper and run under Scenario.RunBare, without using a game
 * driver. Marks enter through MarkRole and leave through the role-died event, which the element
 * answers until Dispose.
 */
using FrameWork;

namespace Windage.Game.Tests.Pvp;

public class ArenaMarkTests
{
    private static AIBase Fighter(PVPCamp camp, bool dead = false)
    {
        var fighter = new AIBase { isDead = dead };
        fighter.battleRoleInfo = new PVPBattleRoleInfo(fighter) { pvpCamp = camp };
        return fighter;
    }

    /// <summary>
    /// Camp None is no team: two fighters who both carry it still mark each other, while B against
    /// B does not.
    /// </summary>
    [Theory]
    [InlineData(PVPCamp.B, PVPCamp.B, false)]
    [InlineData(PVPCamp.B, PVPCamp.A, true)]
    [InlineData(PVPCamp.A, PVPCamp.A, false)]
    [InlineData(PVPCamp.A, PVPCamp.B, true)]
    [InlineData(PVPCamp.None, PVPCamp.None, true)]
    public void A_fighter_marks_only_the_other_team(PVPCamp marker, PVPCamp target, bool marked) =>
        Scenario.RunBare(_ =>
        {
            var owner = Fighter(marker);
            var eagle = new PVPEagleElement(owner);
            var other = Fighter(target);
            eagle.MarkRole(other);
            // The repeat must add no second entry, so an opponent marked twice still counts 1.
            eagle.MarkRole(other);
            Assert.Equal(marked ? 1 : 0, eagle.markedRoles.Count);
            eagle.Dispose();
        });

    [Fact]
    public void Nobody_marks_itself_or_the_dead_and_a_death_takes_the_mark_away() =>
        Scenario.RunBare(_ =>
        {
            var owner = Fighter(PVPCamp.None);
            var eagle = new PVPEagleElement(owner);
            var (alive, dead) = (Fighter(PVPCamp.None), Fighter(PVPCamp.None, dead: true));
            eagle.MarkRole(owner);
            eagle.MarkRole(dead);
            eagle.MarkRole(alive);
            Assert.Equal([alive], eagle.markedRoles);

            EventCenter.Dispatch(
                ConstKey.Event_PVP_OnRoleDie,
                (IRole)alive,
                (IRole)owner,
                HitMaterial.Head,
                (IArrow)null!
            );
            Assert.Empty(eagle.markedRoles);

            // After the battle the element no longer follows the match.
            eagle.MarkRole(alive = Fighter(PVPCamp.None));
            // The mark made just before Dispose stays as the single entry: marking again adds
            // nothing, and the death dispatched below no longer takes it out.
            eagle.Dispose();
            eagle.MarkRole(alive);
            EventCenter.Dispatch(
                ConstKey.Event_PVP_OnRoleDie,
                (IRole)alive,
                (IRole)owner,
                HitMaterial.Head,
                (IArrow)null!
            );
            Assert.Single(eagle.markedRoles);
        });
}
