/*
 * Plays the four swarm missions to check how the creatures fight, take damage and die, and whether
 * a simulated newcomer can win. Some tests let a mission run and wait for its events in order,
 * while others stop a creature's behaviour or call Hurt directly to get exact numbers. Creatures
 * and the barricade come from the mission's controllers, so StartMission has to come first, and
 * creatures that arrive later are waited for.
 */
using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev.Missions;

namespace Windage.Game.Tests;

public class SwarmTests
{
    private const int DockSwarm = 1900101;
    private const int BroodMother = 1900102;
    private const int AcidRain = 1900103;
    private const int ScorpionNest = 1900104;

    [Fact]
    public void Left_alone_the_swarm_breaks_the_barricade_and_then_kills_the_player() =>
        Scenario.Run(game =>
        {
            game.StartMission(DockSwarm);
            var fence = game.Story.GetCtrl<BattlePropsCtrl>()!.propsList.Values.Single().view.Require<Zhalan>();
            game.WaitUntil(() => fence.isDead, 40, "the barricade to break");
            // The player must still be alive when the barricade falls. Without this check, a swarm
            // that killed him past a standing fence could go unnoticed.
            Assert.False(Player.player.role!.isDead);

            // Its alarm is the swarm's own, not the story's "spotted", and it does not stand over the failure.
            game.WaitUntil(() => game.IsShown("warningObj"), 30, "the swarm's alarm");
            Assert.Equal("The swarm is on you", game.TextOf("warningObj/words"));
            game.WaitUntil(() => Player.player.role!.isDead, 30, "the swarm to reach the player");
            // Nobody fired, so a dead warrior here would mean that something other than the player
            // had thinned the swarm.
            Assert.All(Warriors(game), warrior => Assert.False(warrior.isDead));
            game.WaitFor(WinName.FailedSettlementUI);
            game.StepSeconds(2);
            Assert.False(game.IsShown("warningObj"));
        });

    // A newcomer, slow to see and to settle his aim, is not overrun: the first waves come two at a time, the queen
    // walks long enough for his minute of rounds and her brood leaves her the inner barricade, and the nest holds
    // enough for his five kills beside the soldiers' own.
    [Theory]
    [InlineData(DockSwarm, 1)]
    [InlineData(DockSwarm, 3)]
    [InlineData(BroodMother, 2)]
    [InlineData(BroodMother, 5)]
    [InlineData(ScorpionNest, 1)]
    [InlineData(ScorpionNest, 3)]
    public void A_newcomer_beats_each_swarm_at_the_first_try(int mission, int seed) =>
        Scenario.Run(
            game =>
            {
                // The same seed makes the marksman and goes into the driver's options, so a
                // failing row can be played again under the same conditions.
                game.PlayAs(Marksman.Person(seed));
                var outcome = game.PlayMission(mission);
                Assert.True(
                    outcome.Won,
                    $"lost by {outcome.Reason} after {outcome.Shots} shots in {outcome.Seconds:0} s"
                );
            },
            new DriverOptions { Seed = seed }
        );

    [Fact]
    public void A_sniper_round_takes_half_a_warrior_wherever_it_lands() =>
        Scenario.Run(game =>
        {
            game.StartMission(DockSwarm);
            // In the open, halfway up the dock.
            game.WaitUntil(
                () => Warriors(game).Any(ai => ai.aiView.Exists() && ai.aiView.Transform.Position.X > -125),
                20,
                "a warrior on the dock"
            );
            // The wait above also asks that the view exists. This search relies on it, since it
            // reads each view's position without asking again.
            var warrior = Warriors(game).First(ai => ai.aiView.Transform.Position.X > -125);

            game.Shoot(warrior, HitMaterial.Arm);
            // The round needs time to fly, so the test waits for the health to leave its full 200
            // before reading it.
            game.WaitUntil(() => warrior.hp < 200, 2, "the first round to land");
            Assert.Equal((100f, false), (warrior.hp, warrior.isDead));
            var head = warrior.aiView.GetAllInChildren<MonsterPart>().First(box => box.hitMaterial == HitMaterial.Head);
            // The second hit goes straight to the head, without a flight. It takes the same 100 as
            // the arm did, from 100 to 0, so the place makes no difference.
            warrior.Hurt(Player.player.role, head, null, Vector3.Zero);
            Assert.Equal((0f, true), (warrior.hp, warrior.isDead));
        });

    [Fact]
    public void The_queen_calls_four_of_her_brood_once_she_falls_below_four_fifths_and_not_while_she_calls() =>
        Scenario.Run(game =>
        {
            game.StartMission(BroodMother);
            var registry = game.Story.GetCtrl<BattleAICtrl>()!;
            var queen = registry.GetAiListByAllNode().OfType<ZergQueen>().Single();
            var head = queen.aiView.GetAllInChildren<MonsterPart>().First(box => box.hitMaterial == HitMaterial.Head);
            int Brood() => registry.GetAiListByAllNode(ai => ai.AiInfo.isBeSummoner).Count;

            // 2400 points: six rounds leave her at three quarters.
            for (var i = 0; i < 6; i++)
                queen.Hurt(Player.player.role, head, null, Vector3.Zero);
            // Six rounds of 100 take her from 2400 to 1800, under the mark of 1920, and her call
            // begins. Two seconds in, nobody has come yet, so the seventh round strikes during the
            // call.
            game.StepSeconds(2);
            queen.Hurt(Player.player.role, head, null, Vector3.Zero);
            Assert.Equal(0, Brood());
            game.StepSeconds(1.5f);
            // Four, not eight: the hit during the call did not start a second one.
            Assert.Equal(4, Brood());

            // A killing blow past the next mark calls nobody.
            queen.Hurt(2400, head, null, Vector3.Zero);
            // Her call brought the brood within three and a half seconds, so four are enough for a
            // wrongly started one to show.
            game.StepSeconds(4);
            Assert.Equal((true, 4), (queen.isDead, Brood()));
        });

    [Fact]
    public void A_flyers_ball_strikes_the_barricade_a_second_after_the_spit_even_if_the_flyer_has_died() =>
        Scenario.Run(game =>
        {
            game.StartMission(AcidRain);
            var registry = game.Story.GetCtrl<BattleAICtrl>()!;
            game.WaitUntil(() => registry.GetAiListByAllNode().OfType<FlyZerg>().Any(), 10, "a flyer");
            var flyer = registry.GetAiListByAllNode().OfType<FlyZerg>().First();
            var fence = game.Story.GetCtrl<BattlePropsCtrl>()!.propsList.Values.Single().view.Require<Zhalan>();
            // The flyer must not choose its own target or moment, as the times below run from the
            // routine started by hand.
            flyer.AiCtrl!.BehavCtrl.StopBehavior();
            flyer.AiCtrl.FightingCtrl!.Target = fence;

            flyer.StartRoutine(flyer.AttackTarget());
            game.StepSeconds(1.3f);
            // The spit is over but the fence is still whole, so the ball is in the air when the
            // flyer is killed.
            Assert.Equal((false, 2000f), (flyer.onAttack, fence.hp));
            flyer.Hurt(1000, null, null, Vector3.Zero);
            game.StepSeconds(1);
            // The ball takes its 300 all the same, from 2000 to 1700, so its flight must not
            // depend on a living flyer.
            Assert.Equal((true, 1700f), (flyer.isDead, fence.hp));
        });

    [Theory]
    [InlineData(DockSwarm, typeof(WarriorZerg))]
    [InlineData(AcidRain, typeof(FlyZerg))]
    [InlineData(ScorpionNest, typeof(ScorpionBug))]
    [InlineData(BroodMother, typeof(ZergQueen))]
    public void Each_creature_has_pieces_that_break_off_at_their_share(int mission, Type kind) =>
        Scenario.Run(game =>
        {
            game.StartMission(mission);
            var registry = game.Story.GetCtrl<BattleAICtrl>()!;
            game.WaitUntil(() => Creature(registry, kind) is not null, 20, kind.Name);
            var creature = Creature(registry, kind)!;
            var row = creature.zergData;
            // The order matters: the numeric value of a box's monsterPartType is the index here,
            // so part1 belongs to value 0.
            float[] shares = [row.part1, row.part2, row.part3, row.part4];
            var boxes = creature.aiView.GetAllInChildren<MonsterPart>().Where(box => box.group is not null).ToList();
            // Assert.All passes on an empty list, so without this line a creature with no
            // breakable pieces would pass unnoticed.
            Assert.NotEmpty(boxes);
            Assert.All(boxes, box => Assert.Equal(shares[(int)box.group!.monsterPartType], box.group.partHp));

            var box = boxes[0];
            var piece = box.group!;
            // Both numbers are copied before the first blow, since the hits below reduce them.
            var (share, health) = (piece.partHp, creature.hp);
            // The queen's pieces lose twice what each hit takes from her.
            var blow = creature is ZergQueen ? share / 2 : share;
            // Two half blows show that the piece breaks when its share is used up and not before.
            // For a queen's piece with a share of 200, the blow is 100: each hit of 50 costs the
            // piece 100 and her only 50.
            creature.Hurt(blow / 2, box, null, Vector3.Zero);
            Assert.True(box.Owner.ActiveSelf);
            creature.Hurt(blow / 2, box, null, Vector3.Zero);
            Assert.False(box.Owner.ActiveSelf);
            Assert.Equal((health - blow, false), (creature.hp, creature.isDead));
            Assert.True(piece.part!.ActiveSelf);
            // The broken piece has no parent, so it no longer moves or disappears with the
            // creature.
            Assert.Null(piece.part.Transform.Parent);
        });

    /// <summary>
    /// The type is compared exactly, so a subclass does not count. The result is null until such a
    /// creature has a view, which is what the caller waits on.
    /// </summary>
    private static MonsterModeAI? Creature(BattleAICtrl registry, Type kind) =>
        registry.GetAiListByAllNode().FirstOrDefault(ai => ai.GetType() == kind && ai.aiView.Exists()) as MonsterModeAI;

    private static List<WarriorZerg> Warriors(GameDriver game) =>
        [.. game.Story.GetCtrl<BattleAICtrl>()!.GetAiListByAllNode().OfType<WarriorZerg>()];
}
