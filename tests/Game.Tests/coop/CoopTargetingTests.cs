/*
 * Checks in a running co-op level how a team-mate chooses the monster to shoot, when a far more
 * urgent monster calls it away, and how much damage the player's arrow does. Field enters the
 * level and hands back the first team-mate, its fighting controller and two hounds whose behaviour
 * is stopped. Where distance matters, Stand then puts a hound on an exact spot and the controller
 * is asked straight after, with no step between that could move anything.
 */
using System.Numerics;
using FrameWork;
using FrameWork.Battle;
using Game.AIBehaviorTree;
using Game.Monster.AI;
using Windage.Dev;

namespace Windage.Game.Tests.Coop;

public class CoopTargetingTests
{
    private const int HoundRow = 1;

    // A battle whose team-mates hold their fire, and two hounds on the first route that stand where they are put.
    private static (GVEAIDefender Mate, GVEDefenderFightingController Aim, GVEAIBase[] Hounds) Field(GameDriver game)
    {
        var coop = game.EnterCoop();
        game.HoldTeamMatesFire();
        var mate = (GVEAIDefender)coop.GetCtrl<BattleGVEAIController>()!.defenderList[0];
        var route = coop.gveLevel!.gveLevelInfo!.pointsList[0].id;
        GVEAIBase[] hounds =
        [
            game.Summon(AISubType.Felhunter, HoundRow, route),
            game.Summon(AISubType.Felhunter, HoundRow, route),
        ];
        // The hounds live through these steps before their behaviour is stopped, so a test gets
        // monsters that have already run in the level.
        game.Step(3);
        foreach (var hound in hounds)
            hound.AiCtrl.BehavCtrl.StopBehavior();
        return (mate, (GVEDefenderFightingController)mate.AiCtrl.FightingCtrl!, hounds);
    }

    private static void Stand(AIBase ai, Vector3 at)
    {
        // A working navigation agent could carry the body off its spot, so it is switched off
        // before the position is written. A body without one is simply moved.
        if (ai.aiView.Get<Windage.Engine.Navigation.NavAgent>() is { } legs)
            legs.IsEnabled = false;
        ai.aiView.Transform.Position = at;
    }

    /// <summary>
    /// A band reads limit|priority, and the limit itself lies outside it: 8 is under 10 and gives
    /// 30, 10 falls to the next band and gives 15, and 50 is past the last band and gives 0. The
    /// bands may come in any order, and a piece that cannot be read is passed over without losing
    /// the one after it.
    /// </summary>
    [Theory]
    [InlineData("10|30_25|15_50|5", 8, 30)]
    [InlineData("10|30_25|15_50|5", 10, 15)]
    [InlineData("10|30_25|15_50|5", 49.9, 5)]
    [InlineData("10|30_25|15_50|5", 50, 0)]
    [InlineData("50|5_10|30", 8, 30)]
    [InlineData("10|30_nonsense_25|15", 20, 15)]
    public void A_monsters_distance_band_gives_its_priority(string bands, float distance, int priority) =>
        Scenario.Run(game =>
        {
            var (mate, aim, hounds) = Field(game);
            aim.ParseDistancePriorityDict("1", bands);
            var from = mate.aiView.Transform.Position;
            // The hound is off along X alone, so its distance is exactly the figure in the test's
            // row.
            Stand(hounds[0], new Vector3(from.X + distance, 0, from.Z));
            Assert.Equal(priority, aim.GetDistancePriority(hounds[0]));
        });

    [Fact]
    public void Height_counts_only_for_the_monster_and_equal_totals_go_to_the_first_made() =>
        Scenario.Run(game =>
        {
            var (mate, aim, hounds) = Field(game);
            // These bands tell the two readings of height apart: 3 is under 4 and gives 20, while
            // 1 would be under 2 and give 40.
            aim.ParseDistancePriorityDict("1", "2|40_4|20");
            var feet = mate.aiView.Transform.Position;
            mate.aiView.Transform.Position = feet with { Y = 4 };
            // Three high right under a team-mate standing four high: three away, not one.
            Stand(hounds[0], new Vector3(feet.X, 3, feet.Z));
            Assert.Equal(20, aim.GetDistancePriority(hounds[0]));

            // On one shared spot the distance priorities are equal, so only the static part could
            // still separate the hounds.
            Stand(hounds[1], new Vector3(feet.X, 3, feet.Z));
            aim.OnCreateAI(hounds[0]);
            aim.OnCreateAI(hounds[1]);
            // Each is made with a random bonus; here both totals are the same.
            aim.aiStaticPriorityDic[hounds[1]] = aim.aiStaticPriorityDic[hounds[0]];
            Assert.Same(hounds[0], aim.GetTarget());
            // A death counts at once, with no step needed before the next choice.
            hounds[0].ForceDie();
            Assert.Same(hounds[1], aim.GetTarget());
            hounds[1].ForceDie();
            Assert.Null(aim.GetTarget());
        });

    [Theory]
    [InlineData(1011, false, true)]
    [InlineData(1010, false, false)]
    [InlineData(5000, true, false)]
    public void Only_a_living_monster_far_more_urgent_calls_a_team_mate_away(int other, bool dead, bool called) =>
        Scenario.Run(game =>
        {
            var (_, _, hounds) = Field(game);
            hounds[0].gveAIInfo.priority = 10;
            hounds[1].gveAIInfo.priority = other;
            if (dead)
                hounds[1].ForceDie();
            // The second argument is the target in hand, which is in the list as well. Against its
            // 10, a lead of 1001 calls the team-mate away and a lead of 1000 does not.
            Assert.Equal(called, GVEAction.JudgeHigh([.. hounds], hounds[0]));
        });

    [Fact]
    public void A_plain_arrow_is_the_weapons_damage_by_its_kind_more_at_the_head_and_on_a_shocked_monster() =>
        Scenario.Run(game =>
        {
            var (_, _, hounds) = Field(game);
            var player = (GVEDefenderBattleRoleInfo)Player.player.role!.battleRoleInfo;
            var row = GVEDefenderBattleRoleInfo.ConstantData!;
            var (head, critical, bow, shock) = (
                Util.ToFloat(row.value1),
                Util.ToFloat(row.value2),
                Util.ToFloat(row.value3),
                Util.ToFloat(row.value7)
            );
            var body = player.GetDamage() * bow * critical;
            // The factor taken from value3 is checked for this weapon type only, so the sums below
            // need it in the player's hand.
            Assert.Equal(WeaponType.CompositeArch, player.weaponInfo.type);

            Assert.Equal(body, player.GetHurtDamage(hounds[0], null, HitMaterial.Body), 3);
            Assert.Equal(body * head, player.GetHurtDamage(hounds[0], null, HitMaterial.Head), 3);
            // Shock goes on after the two plain hits, which it would otherwise raise. With a shock
            // value of 0.2, a body hit of 100 would become 120.
            hounds[0].GetElement<SpecialStateElement>()!.AddTimerState(SpecialStateID.Shock, 5);
            Assert.Equal(body * (1 + shock), player.GetHurtDamage(hounds[0], null, HitMaterial.Body), 3);
        });
}
