/*
 * Checks when routines and scheduled timers run, by stepping the engine's frames by hand and
 * noting the frame numbers or counting ticks. The test runner makes a new instance for each case,
 * so _ticks starts at zero every time.
 */
using System.Collections;

namespace Windage.Engine.Tests.Routines;

public class RoutineTests : EngineTest
{
    private int _ticks;

    [Fact]
    public void The_first_step_runs_at_once_and_each_wait_takes_its_time()
    {
        List<int> frames = [];
        Routine.Start(Body());
        Step(100);

        // The body starts inside Start, at frame 0; null resumes it in frame 1, the end of that
        // frame is still frame 1, and half a second takes 30 more frames.
        Assert.Equal([0, 1, 1, 31], frames);

        IEnumerator Body()
        {
            frames.Add(Time.Frame);
            yield return null;
            frames.Add(Time.Frame);
            yield return Wait.EndOfFrame;
            frames.Add(Time.Frame);
            yield return Wait.Seconds(0.5f);
            frames.Add(Time.Frame);
        }
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_nested_iterator_ends_with_its_routine(string how)
    {
        var host = new SceneObject().Add<Host>();
        var routine = host.StartRoutine(Outer());
        Step(2);

        if (how == "stop")
            routine.Stop();
        else if (how == "deactivate")
            host.Owner.SetActive(false);
        else
            host.Owner.DestroyNow();
        // Waking the host shows that a routine ended by deactivation does not resume.
        host.Owner.SetActive(true);
        Step(5);

        // One tick comes from the start and two from Step(2); the five later steps must add none.
        Assert.Equal(3, _ticks);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Only_unscaled_timers_run_while_time_stands_still()
    {
        var fired = false;
        Time.Scale = 0;
        Schedule.After(0.5f, () => fired = true);
        var repeating = Schedule.Every(0.25f, () => _ticks++, unscaled: true);
        StepSeconds(1);
        // In one unscaled second the quarter-second timer fires four times, while the scaled one
        // makes no progress.
        Assert.Equal((false, 4), (fired, _ticks));

        repeating.Dispose();
        Time.Scale = 1;
        StepSeconds(0.5f);
        Assert.Equal((true, 4), (fired, _ticks));
    }

    [Fact]
    public void Frame_timers_count_from_the_next_frame()
    {
        List<int> frames = [];
        Schedule.NextFrame(() => Schedule.AfterFrames(3, () => frames.Add(Time.Frame)));
        Schedule.After(0, () => frames.Add(Time.Frame));
        Step(10);

        // A delay of zero still waits for frame 1. The nested timer is set in frame 1 as well, and
        // three frames on from there is 4.
        Assert.Equal([1, 4], frames);
    }

    private IEnumerator Outer()
    {
        yield return Count();
    }

    private IEnumerator Count()
    {
        while (true)
        {
            _ticks++;
            yield return null;
        }
    }

    private sealed class Host : Component;
}
