/*
 * Checks the fence, the scorpion and the soldiers of one swarm mission by setting up each
 * situation by hand and stepping the clock. Everyone and Fence read the running mission's
 * controllers, so they work only after StartMission. Where timing matters, the creature's own
 * behaviour is stopped first and its attack is started directly.
 */
using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;

namespace Windage.Game.Tests;

public class SwarmPostTests
{
    private const int Stingers = 1900104;

    private static List<AIBase> Everyone(GameDriver game) => game.Story.GetCtrl<BattleAICtrl>()!.GetAiListByAllNode();

    /// <summary>
    /// Single makes it a condition that the mission has exactly one prop, and Require that this
    /// prop is a Zhalan.
    /// </summary>
    private static Zhalan Fence(GameDriver game) =>
        game.Story.GetCtrl<BattlePropsCtrl>()!.propsList.Values.Single().view.Require<Zhalan>();

    [Fact]
    public void A_fence_battered_by_more_than_it_has_left_stays_broken_at_nothing() =>
        Scenario.Run(game =>
        {
            game.StartMission(Stingers);
            var fence = Fence(game);
            // The fence starts with 2000. The first blow leaves 500, the second would leave -1000
            // but stops at 0, and a third on the broken fence changes nothing.
            fence.ChangeHp(1500);
            fence.ChangeHp(1500);
            Assert.Equal((0f, ZhalanState.Broken, true), (fence.hp, fence.State, fence.isDead));
            fence.ChangeHp(500);
            Assert.Equal((0f, ZhalanState.Broken), (fence.hp, fence.State));
        });

    [Fact]
    public void A_scorpions_beam_strikes_three_seconds_into_its_attack_and_dies_with_it() =>
        Scenario.Run(game =>
        {
            game.StartMission(Stingers);
            game.WaitUntil(() => Everyone(game).OfType<ScorpionBug>().Any(), 10, "a scorpion");
            var scorpion = Everyone(game).OfType<ScorpionBug>().First();
            var sting = (ScorpionBugTransform)scorpion.aiView;
            var fence = Fence(game);
            // With its behaviour stopped, the scorpion cannot pick another target or begin an
            // attack of its own, so the seconds below count from the routine started here.
            scorpion.AiCtrl.BehavCtrl.StopBehavior();
            scorpion.AiCtrl.FightingCtrl!.Target = fence;

            scorpion.StartRoutine(scorpion.AttackTarget());
            game.StepSeconds(2);
            Assert.Equal((2000f, false, true), (fence.hp, sting.line.ActiveSelf, sting.xiShou.ActiveSelf));
            game.StepSeconds(0.9f);
            Assert.Equal((2000f, false, false), (fence.hp, sting.line.ActiveSelf, sting.xiShou.ActiveSelf));
            // This brings the clock to 3.2 seconds. At 2 only xiShou showed, at 2.9 neither effect
            // did, and now the beam is on and has taken 500.
            game.StepSeconds(0.3f);
            Assert.Equal((1500f, true, false), (fence.hp, sting.line.ActiveSelf, sting.xiShou.ActiveSelf));
            // The blow falls while the beam is on, and no step follows, so the effects must go out
            // within the call itself.
            scorpion.Hurt(1000, null, null, Vector3.Zero);
            Assert.Equal((true, false, false), (scorpion.isDead, sting.line.ActiveSelf, sting.mingZhong.ActiveSelf));
        });

    [Fact]
    public void A_soldier_finds_a_creature_within_fifty_metres_unless_the_player_holds_his_post() =>
        Scenario.Run(game =>
        {
            game.StartMission(Stingers);
            var soldiers = Everyone(game).OfType<MonsterModeAIFriend>().ToList();
            soldiers[0].isHide = true;
            // The soldier may have found a target before he was hidden, so it is cleared. The
            // other soldier's success then proves that there was something to find.
            soldiers[0].AiCtrl.FightingCtrl!.Target = null;
            game.WaitUntil(() => soldiers[1].AiCtrl.FightingCtrl!.Target is MonsterModeAI, 20, "a target");
            var found = (MonsterModeAI)soldiers[1].AiCtrl.FightingCtrl!.Target!;
            Assert.True(Vector3.Distance(found.aiView.Transform.Position, soldiers[1].aiView.Transform.Position) < 50);
            Assert.Equal(50f, soldiers[1].distance);
            Assert.Null(soldiers[0].AiCtrl.FightingCtrl!.Target);
        });
}
