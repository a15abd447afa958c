/*
 * Checks when SolverWarmUp starts its background fall: at once if frames are capped, otherwise
 * only after a second of capped frames, with Falling staying null until then.
 */
using Windage.Engine.Physics;

namespace Windage.Engine.Tests.Physics;

public sealed class SolverWarmUpTests : EngineTest
{
    [Fact]
    public void Brought_while_the_start_shows_its_frames_uncapped_the_fall_waits_for_a_second_of_capped_frames()
    {
        App.IsFrameCapLifted = true;
        var warmUp = Runtime.Get<SolverWarmUp>();
        StepSeconds(3);
        var whileUncapped = warmUp.Falling is not null;
        App.IsFrameCapLifted = false;
        // Half a second of capped frames is too short; the further 0.6 brings the total to 1.1 and
        // passes the second.
        StepSeconds(0.5f);
        var soonAfter = warmUp.Falling is not null;
        StepSeconds(0.6f);
        var falling = warmUp.Falling;
        falling?.Wait();

        Assert.Equal((false, false, true), (whileUncapped, soonAfter, falling is { IsCompletedSuccessfully: true }));
    }

    [Fact]
    public void Brought_with_the_frames_capped_the_figure_falls_at_once()
    {
        var warmUp = Runtime.Get<SolverWarmUp>();
        var falling = warmUp.Falling;
        falling?.Wait();

        Assert.True(falling is { IsCompletedSuccessfully: true });
    }
}
