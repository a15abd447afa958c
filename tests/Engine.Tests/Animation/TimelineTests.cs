/*
 * Plays timelines written in YAML on the shared figure and checks poses, active flags and the
 * order of notes. Start loads the tracks, adds a player to the figure and plays it at once, so a
 * test attaches handlers or bindings before its first step. TestCue records the calls a cue
 * receives.
 */
using Windage.Engine.Timelines;

namespace Windage.Engine.Tests.Animation;

public sealed class TimelineTests : AnimationTest
{
    private TimelinePlayer Start(string tracks)
    {
        var player = Figure.Add(
            new TimelinePlayer { Timeline = Write<Timeline>("cut.timeline.yaml", $"tracks: {tracks}") }
        );
        player.Play();
        return player;
    }

    [Fact]
    public void Tracks_play_to_the_end_and_leave_their_last_state()
    {
        var player = Start(
            "[{ animate: ., clips: [slide, { clip: high, at: 1, fade: 0.5 }] }, { activate: b, during: [[0.5, 2]] }]"
        );
        player.Stopped += () => Notes.Add("stopped");

        StepSeconds(0.25f);
        AssertNear(new Vector3(0.25f, 0, 0), A.LocalPosition);
        Assert.False(B.Owner.ActiveSelf);
        StepSeconds(1);
        // At 1.25 s the 0.5 s fade is half done: half of slide's last X of 1 and half of high's Y
        // of 1.
        AssertNear(new Vector3(0.5f, 0.5f, 0), A.LocalPosition);
        StepSeconds(1);

        AssertNear(Vector3.UnitY, A.LocalPosition);
        // The activation span ends with the timeline, and the object keeps the state it had then.
        Assert.True(B.Owner.ActiveSelf);
        Assert.False(player.IsPlaying);
        Assert.Equal(["stopped"], Notes);
    }

    [Fact]
    public void A_signal_that_pauses_holds_back_the_rest_of_its_frame_and_a_jump_skips_signals()
    {
        // The calls at 0.101 and 0.102 lie so close together that one frame would run both; the
        // pause must hold back the second, and also the note listed after it.
        var player = Start(
            "[{ signal: ., calls: { 0: Note start, 0.101: [Pause, Note same], 0.102: Note next, 1: Note skipped, 2: Note last } }]"
        );

        StepSeconds(3);
        Assert.Equal(["start"], Notes);
        // Time stays at the signal itself, not at the end of the frame.
        Assert.Equal(0.101f, player.Time);

        player.Resume();
        Step();
        player.Stop();
        // Starting at 1.5 passes over the call at 1, while the call at 2 is reached within the
        // next second.
        player.StartTime = 1.5f;
        player.Play();
        StepSeconds(1);
        Assert.Equal(["start", "same", "next", "last"], Notes);
    }

    [Fact]
    public void An_object_bound_by_track_name_is_animated_and_cues_hear_of_a_stop()
    {
        var player = Start(
            "[{ animate: nobody, name: Guest, clips: { clip: { pose: { self.at: [0, 3, 0] } } } }, { run: ., cues: [{ type: TestCue, at: 0.2, length: 4 }] }]"
        );

        // Bind goes by track name and returns false for one the timeline lacks.
        Assert.False(player.Bind("Stranger", B.Owner));
        Assert.True(player.Bind("Guest", B.Owner));
        StepSeconds(0.5f);
        player.IsEnabled = false;

        // The clip's height of 3 is added to b's rest position at z = 5. The cue would run until
        // 4.2 s, so disabling the player must end it early and then report the stop.
        AssertNear(new Vector3(0, 3, 5), B.LocalPosition);
        Assert.Equal(["start 4", "end", "stop"], Notes);
    }
}

public sealed class TestCue : TimelineCue
{
    public override TimelineBehaviour CreatePlayable() => new Noting();

    private sealed class Noting : TimelineBehaviour
    {
        /// <summary>
        /// Set when the cue starts and used by the two later calls, which therefore rely on a start
        /// having come first.
        /// </summary>
        private TestRecorder? _recorder;

        public override void OnCueStart(SceneObject target, float length) =>
            (_recorder = target.Require<TestRecorder>()).Note($"start {length}");

        public override void OnCueEnd() => _recorder!.Note("end");

        public override void OnTimelineStop() => _recorder!.Note("stop");
    }
}
