/*
 * Checks how BattlePVPValueController turns hurts and deaths into score records, ranks and camp
 * order. Match builds bare fighters and calls Begin, which gives each an entry, and the tests then
 * feed OnRoleHurt, OnRoleDie or AddScore by hand. Each scoring event adds one AddScoreInfo to the
 * shooter's entry, whose lines Lines joins into a text that is easy to compare. Streaks and
 * revenges carry over from one call to the next, so the order of the calls matters.
 */
using FrameWork;
using FrameWork.Battle;

namespace Windage.Game.Tests.Pvp;

public class ArenaScoringTests
{
    // Head, kill, streak, revenge, other hit.
    private static readonly ArenaScoreTable Points = new(50, 100, 30, 25, 20);

    /// <summary>
    /// Begin must come before scoring, since it makes the entries that GetRoleScoreInfo returns.
    /// With no score yet, the entries rank in the order of the array.
    /// </summary>
    private static (BattlePVPValueController Scores, AIBase[] Roles) Match(int fighters)
    {
        var roles = Enumerable.Range(0, fighters).Select(_ => new AIBase()).ToArray();
        var scores = new BattlePVPValueController(Points);
        scores.Begin(roles);
        return (scores, roles);
    }

    /// <summary>
    /// Keeps the order of the lines, so the tests also fix that order: the kill first, then streak
    /// or revenge, then the hit.
    /// </summary>
    private static string Lines(AddScoreInfo record) =>
        string.Join(" ", record.scoreList.Select(line => line.ScoreType));

    [Fact]
    public void A_hit_scores_one_line_and_a_kill_scores_the_kill_with_its_hit_and_no_hit_record_of_its_own() =>
        Scenario.RunBare(_ =>
        {
            var (scores, roles) = Match(3);
            var (shooter, target) = (roles[0], roles[1]);

            scores.OnRoleHurt(target, shooter, HitMaterial.Leg, new DamageArrow(shooter, 1));
            // Single also proves that one hit leaves just one record.
            var hit = scores.GetRoleScoreInfo(shooter).addScoreList.Single();
            Assert.Equal(("Hit", 20), (Lines(hit), hit.value));

            // The killing hit: the hurt comes first, with the target already dead.
            target.isDead = true;
            scores.OnRoleHurt(target, shooter, HitMaterial.Head, new DamageArrow(shooter, 1));
            // The hurt of a dead target adds no record, and the death adds one with both parts:
            // 100 for the kill and 50 for the head make 150. Recording the hurt as well would pay
            // the head twice.
            scores.OnRoleDie(target, shooter, HitMaterial.Head, new DamageArrow(shooter, 1));
            var entry = scores.GetRoleScoreInfo(shooter);
            Assert.Equal(2, entry.addScoreList.Count);
            var kill = entry.addScoreList[1];
            Assert.Equal(("Kill Head", 150, true), (Lines(kill), kill.value, kill.kill));
            // The total is the earlier leg hit and this kill, 20 + 150 = 170.
            Assert.Equal((1, 1, 170), (entry.killCount, entry.HeadKill, entry.totalScore));
            Assert.Equal(1, scores.GetRoleScoreInfo(target).deathCount);

            // Poison that ticks earns nothing; poison that kills earns the kill alone.
            var poisoned = roles[2];
            scores.OnRoleHurt(poisoned, shooter, HitMaterial.Body, new PoisonArrow(shooter, 1));
            Assert.Equal(2, entry.addScoreList.Count);
            scores.OnRoleDie(poisoned, shooter, HitMaterial.Body, new PoisonArrow(shooter, 1));
            // The shooter has killed before and not died since, so the streak line appears. A hit
            // line is missing because the poison did the killing.
            Assert.Equal("Kill ContinuousKill", Lines(entry.addScoreList[^1]));
        });

    [Fact]
    public void A_streak_lasts_until_death_and_a_revenge_is_taken_once() =>
        Scenario.RunBare(_ =>
        {
            var (scores, roles) = Match(2);
            var (a, b) = (roles[0], roles[1]);
            // The same arrow serves both killers. The score goes to the killer passed to
            // OnRoleDie, even when the arrow was made for the other.
            var arrow = new DamageArrow(a, 1);
            // Skips the hurt call, as the death alone writes the whole record.
            AddScoreInfo Kill(AIBase killer, AIBase victim)
            {
                scores.OnRoleDie(victim, killer, HitMaterial.Body, arrow);
                return scores.GetRoleScoreInfo(killer).addScoreList[^1];
            }

            Assert.Equal("Kill Hit", Lines(Kill(a, b)));
            // The second kill without a death in between starts the streak line.
            Assert.Equal("Kill ContinuousKill Hit", Lines(Kill(a, b)));
            // B owes A twice over, but a revenge is one line, and taking it clears the debt.
            Assert.Equal("Kill Revenge Hit", Lines(Kill(b, a)));
            Assert.Equal("Kill ContinuousKill Hit", Lines(Kill(b, a)));
            // A died since its streak, so its next kill is plain, and it now owes B.
            Assert.Equal("Kill Revenge Hit", Lines(Kill(a, b)));
        });

    [Fact]
    public void An_entry_passes_only_lower_totals_and_a_climb_is_told_once() =>
        Scenario.RunBare(_ =>
        {
            var (scores, roles) = Match(5);
            var climbs = 0;
            EventCenter.Register(ConstKey.Event_PVP_BattleRankChanged, () => climbs++);
            // Ranks count from 0, so the last of five has rank 4.
            var last = scores.roleScoreList[4];
            Assert.Equal((4, 0), (last.rank, last.totalScore));

            // Four body hits by the last: it passes all four, with one event.
            scores.AddScore(last, roles[0], last.role, HitMaterial.Body, null, kill: false);
            // The 20 points beat four entries still at 0. The climb of four places raises the
            // event once, not once for each entry passed.
            Assert.Equal((0, 1), (last.rank, climbs));
            Assert.Equal(roles[..4], scores.roleScoreList.Skip(1).Select(entry => entry.role));
            // The rank stored in an entry must match its place in the list after every move.
            Assert.All(scores.roleScoreList, entry => Assert.Equal(scores.roleScoreList.IndexOf(entry), entry.rank));

            // Reaching the same total does not pass: whoever got there first stays ahead.
            var second = scores.roleScoreList[1];
            // This brings the second entry to 20 as well, and a tie leaves the order as it is.
            scores.AddScore(second, roles[1], second.role, HitMaterial.Body, null, kill: false);
            Assert.Equal((0, 1, 1), (last.rank, second.rank, climbs));
        });

    [Fact]
    public void A_camp_match_puts_the_winning_camp_first_and_a_tie_goes_to_the_players_camp() =>
        Scenario.Run(game =>
        {
            var (scores, roles) = Match(4);
            // The first two roles are in camp B, so the sort below has to move camp A ahead of
            // them.
            PVPCamp[] camps = [PVPCamp.B, PVPCamp.B, PVPCamp.A, PVPCamp.A];
            for (var i = 0; i < roles.Length; i++)
                roles[i].battleRoleInfo = new PVPBattleRoleInfo(roles[i]) { pvpCamp = camps[i] };
            // One body hit for each camp makes the sums equal at 20, which forces the tie.
            scores.AddScore(scores.GetRoleScoreInfo(roles[0]), roles[2], roles[0], HitMaterial.Body, null, false);
            scores.AddScore(scores.GetRoleScoreInfo(roles[3]), roles[0], roles[3], HitMaterial.Body, null, false);
            Assert.Equal(scores.GetCampScore(PVPCamp.A), scores.GetCampScore(PVPCamp.B));

            // Read before the sort, because SortByCamp does more than order the list: it also
            // changes the player's camp strength.
            var strength = Player.player.pvpCampStrength;
            scores.SortByCamp();
            Assert.Equal(
                [PVPCamp.A, PVPCamp.A, PVPCamp.B, PVPCamp.B],
                scores.roleScoreList.Select(entry => ((PVPBattleRoleInfo)entry.role.battleRoleInfo).pvpCamp)
            );
            // Within a camp the higher score goes first: this role has 20 and its camp mate 0.
            Assert.Same(roles[3], scores.roleScoreList[0].role);
            Assert.Equal(strength + 1, Player.player.pvpCampStrength);
        });
}
