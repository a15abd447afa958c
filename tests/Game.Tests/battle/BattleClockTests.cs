/*
 * Replays slow-motion and stop requests on a BattleTimerCtrl and reads the outcome from the global
 * Time.Scale and Time.FixedDelta. The first test sends its table to one clock, so each row builds
 * on the state left by the rows before it. The second steps a curved freeze through a pause up to
 * its end callback.
 */
using FrameWork.Battle;

namespace Windage.Game.Tests.Battle;

public class BattleClockTests
{
    [Fact]
    public void The_higher_order_wins_and_a_lock_shuts_out_all() =>
        Scenario.RunBare(_ =>
        {
            var clock = new BattleTimerCtrl();
            // A request without a target is a release.
            (float? Target, int Order, float Scale)[] requests =
            [
                (0.5f, -5, 0.5f),
                (0.1f, 10, 0.1f),
                (0.5f, 0, 0.1f),
                (null, 0, 0.1f),
                (null, 10, 1),
                (0, -1, 0),
                (0.1f, 10, 0),
                (null, 10, 0),
                (null, -1, 1),
            ];
            // Releasing order 10 goes straight to 1, not back to the 0.5 asked for earlier at
            // order -5.
            foreach (var (target, order, scale) in requests)
            {
                if (target is { } slow)
                    clock.FreezeEnvironment(slow, order);
                else
                    clock.UnFreezeEnvironment(order);
                Assert.Equal((scale, scale * 0.02f), (Time.Scale, Time.FixedDelta));
            }
        });

    [Fact]
    public void A_curved_freeze_waits_out_a_pause_and_ends_at_full_speed() =>
        Scenario.RunBare(game =>
        {
            var clock = new BattleTimerCtrl();
            float? scaleAtEnd = null;
            clock.FreezeEnvironment(
                0.2f,
                3,
                false,
                Curve.Linear(Vector2.Zero, Vector2.One),
                1,
                () => scaleAtEnd = Time.Scale
            );
            game.StepSeconds(0.5f);
            // Halfway along the curve lies midway between 0.2 and 1: 0.2 + 0.8 * 0.5 = 0.6.
            Assert.Equal(0.6f, Time.Scale, 0.03f);

            clock.OnPause();
            clock.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
            game.StepSeconds(2);
            // Two seconds outlast the curve's remaining half, yet its callback has not run.
            Assert.Equal((0, null), (Time.Scale, scaleAtEnd));

            clock.OnContinue();
            game.StepSeconds(0.6f);
            Assert.Equal((1, 0), (scaleAtEnd, clock.timeScaleOrder));
        });
}
