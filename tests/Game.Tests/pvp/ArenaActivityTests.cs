/*
 * Drives the arena's scoring activities with hand-made events and checks their scores, multipliers
 * and pauses. Row builds an activity's settings, and Hit and Die dispatch the events that a real
 * fight would raise. An activity hears them only after RegistEvent, and is disposed at the end of
 * the test.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Windage.Dev;

namespace Windage.Game.Tests.Pvp;

public class ArenaActivityTests
{
    /// <summary>
    /// Each score is worth 10 times a multiplier that starts at 1, grows by 0.5 and stops at 2.
    /// </summary>
    private static PVPActivityInfo Row(PVPActivityEnum kind, string extra = "") =>
        new(
            new PVPActivityData
            {
                ID = 1,
                type = (int)kind,
                basicScore = 10,
                powerUp = 0.5f,
                powerMax = 2,
                extraParameter = extra,
            }
        );

    /// <summary>
    /// The sufferer comes first and the attacker second, here and in Die. Swapping them turns a
    /// scoring hit into one against the player.
    /// </summary>
    private static void Hit(IRole sufferer, IRole attacker, HitMaterial part) =>
        EventCenter.Dispatch(ConstKey.Event_PVP_OnAfterRoleHurt, sufferer, attacker, part, (IArrow)null!);

    private static void Die(IRole dead, IRole attacker) =>
        EventCenter.Dispatch(ConstKey.Event_PVP_OnRoleDie, dead, attacker, HitMaterial.Body, (IArrow)null!);

    [Fact]
    public void Head_shots_score_at_a_growing_multiplier_and_only_a_free_revival_resets_it() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var player = (IRole)Player.player.role!;
            var bot = (IRole)arena.GetCtrl<BattlePVPAIController>()!.curAIList[0];
            using var heads = new HeadShotActivity(Row(PVPActivityEnum.PVPActivityFirst));
            heads.RegistEvent();
            var scores = new List<int>();
            heads.OnScoreChanged += () => scores.Add(heads.Score);

            Hit(bot, player, HitMaterial.Body);
            Hit(player, bot, HitMaterial.Head);
            // The four shots add 10 × 1, 10 × 1.5, 10 × 2 and again 10 × 2. The body shot and the
            // bot's head shot before them add nothing.
            for (var shot = 0; shot < 4; shot++)
                Hit(bot, player, HitMaterial.Head);
            Assert.Equal([10, 25, 45, 65], scores);
            Assert.Equal((2f, 2f), (heads.CurrentPowerValue, heads.CurrentPowerMaxValue));

            // Death only pauses the activity. A paid revival resumes it with the multiplier kept
            // at 2, while the timed one puts it back to 1.
            Die(player, bot);
            Assert.True(heads.Paused);
            EventCenter.Dispatch(ConstKey.Event_PVP_PlayerRebirthWithPay);
            Assert.Equal((false, 2f), (heads.Paused, heads.CurrentPowerValue));
            EventCenter.Dispatch(ConstKey.Event_PVP_PlayerRebirthWithTimer);
            Assert.Equal((1f, 2f), (heads.CurrentPowerValue, heads.CurrentPowerMaxValue));

            // Kills count through the player's deaths; hits count to any part.
            using var kills = new KillActivity(Row(PVPActivityEnum.PVPActivitySecond));
            using var hits = new HitActivity(Row(PVPActivityEnum.PVPActivityThird));
            kills.RegistEvent();
            hits.RegistEvent();
            Die(player, bot);
            Die(bot, player);
            Hit(bot, player, HitMaterial.LegL);
            Assert.Equal((10, false), (kills.Score, kills.Paused));
            Assert.Equal((10, true), (hits.Score, hits.Paused));
        });

    [Fact]
    public void Staying_alive_scores_every_interval_and_the_countdown_stands_still_while_the_player_is_dead() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var player = (IRole)Player.player.role!;
            var bot = (IRole)arena.GetCtrl<BattlePVPAIController>()!.curAIList[0];
            using var alive = new AliveActivity(Row(PVPActivityEnum.PVPActivityFourth, "10_0"));
            alive.RegistEvent();
            alive.OnPrepareBattle();

            // Intervals last ten seconds: two completed ones pay 10 and 15, and five seconds of
            // the third have passed.
            game.StepSeconds(25);
            Assert.Equal(25, alive.Score);
            Die(player, bot);
            game.StepSeconds(30);
            Assert.Equal(25, alive.Score);
            EventCenter.Dispatch(ConstKey.Event_PVP_PlayerRebirthWithTimer);
            // The remaining five seconds complete the interval that death interrupted. The timed
            // revival has reset the multiplier, so it pays 10, giving 35.
            game.StepSeconds(5.5f);
            Assert.Equal(35, alive.Score);
        });
}
