/*
 * Plays clips on the shared figure and checks the pose, notes and component values after a set
 * amount of time. The tests cover fading, restarting, end callbacks, events, time scale, mixing by
 * a parameter and the return to rest values. Most expected numbers follow from two clips of the
 * base class: slide, whose X equals its time, and turned, which turns b by 90 degrees.
 */
using Windage.Engine.Animation;

namespace Windage.Engine.Tests.Animation;

public sealed class ClipPlayerTests : AnimationTest
{
    [Fact]
    public void A_cross_fade_blends_and_then_lets_go_of_the_old_clips_channels()
    {
        Player.Play(Clip("high"), fade: 1);
        Step();
        // Nothing was playing before, so the clip has its full weight at once in spite of the
        // fade.
        AssertNear(Vector3.UnitY, A.LocalPosition);

        Player.Play(Clip("turned"), fade: 1);
        StepSeconds(0.5f);
        // Halfway through the fade a is half way back to rest, since turned has no channel for it,
        // and b has half of its 90 degrees.
        AssertNear(Vector3.UnitY / 2, A.LocalPosition);
        Assert.Equal(45, B.LocalEulerAngles.Y, 0.1f);

        StepSeconds(0.6f);
        AssertNear(Vector3.Zero, A.LocalPosition);
    }

    [Fact]
    public void Restarting_with_a_fade_blends_from_where_the_clip_was()
    {
        var first = Player.Play(Clip("slide"));
        StepSeconds(0.8f);
        // Without restart, playing the clip that is already playing returns the running state.
        Assert.Same(first, Player.Play(Clip("slide"), 0.2f));

        Player.Play(Clip("slide"), 0.2f, restart: true);
        Step();
        // Just after the restart the old pose at about 0.8 still outweighs the new one at 0. Once
        // the 0.2 s fade is over, X is the restarted clip's own time, a little over 0.3.
        Assert.InRange(A.LocalPosition.X, 0.7f, 0.8f);
        StepSeconds(0.3f);
        Assert.InRange(A.LocalPosition.X, 0.3f, 0.33f);
    }

    [Fact]
    public void The_end_comes_once_at_its_time_and_speed_unless_something_else_plays()
    {
        var state = Player.Play(Clip("slide"));
        (state.Speed, state.NormalizedEndTime, state.OnEnd) = (2, 0.8f, () => Notes.Add("end"));
        // The end is due at 0.8 / 2 = 0.4 s, between the checks at 0.35 s and 0.45 s.
        StepSeconds(0.35f);
        Assert.Empty(Notes);
        StepSeconds(0.1f);
        Assert.Equal(["end"], Notes);

        StepSeconds(1);
        Player.Play(Clip("slide")).OnEnd = () => Notes.Add("replaced");
        Step();
        // The fading slide passes its end within these 3 s, but its callback must stay silent
        // because high has taken over.
        Player.Play(Clip("high"), fade: 2);
        StepSeconds(3);
        Assert.Equal(["end"], Notes);
    }

    [Fact]
    public void Events_come_on_every_lap_and_may_play_another_clip()
    {
        Player.Play(
            Write<AnimationClip>("laps.clip.yaml", "{ loop: true, events: { 0: Note first, 0.5: Note half } }")
        );
        StepSeconds(1.2f);
        Assert.Equal(["first", "half", "first"], Notes);

        // The callbacks chain slide, slide, high. At 1.5 s the second slide is half done, and at
        // 2.1 s high has begun.
        Player.Play(Clip("slide")).OnEnd = () => Player.Play(Clip("slide")).OnEnd = () => Player.Play(Clip("high"));
        StepSeconds(1.5f);
        Assert.Equal(0.5f, A.LocalPosition.X, 0.04f);
        StepSeconds(0.6f);
        AssertNear(Vector3.UnitY, A.LocalPosition);
    }

    [Fact]
    public void At_time_scale_zero_the_pose_is_still_reset_and_only_unscaled_players_move()
    {
        Player.Play(Clip("slide"));
        Player.Layer(1).Play(Clip("turned"));
        Time.Scale = 0;
        for (var i = 0; i < 5; i++)
        {
            // A nudge from outside the clip. If the pose were not written again every frame, five
            // of them would leave b 50 degrees off.
            B.Rotate(new Vector3(0, 10, 0));
            Step();
        }
        Assert.Equal(90, B.LocalEulerAngles.Y, 0.1f);
        Assert.Equal(0, A.LocalPosition.X);

        Player.UsesUnscaledTime = true;
        StepSeconds(0.5f);
        Assert.Equal(0.5f, A.LocalPosition.X, 0.01f);

        Player.IsEnabled = false;
        StepSeconds(0.2f);
        Assert.Equal(0.5f, A.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// turned leaves a at height 0, so halfway to high gives 0.5. Y = -3 lies beyond low and stops
    /// at its -1, and at (1, 0) high and low are equally near and cancel out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(0, -3, -1)]
    [InlineData(1, 0, 0)]
    public void A_mixer_blends_by_nearness(float x, float y, float height)
    {
        Player.Play(
            new MixerState((Clip("turned"), Vector2.Zero), (Clip("high"), Vector2.UnitY), (Clip("low"), -Vector2.UnitY))
            {
                Parameter = new(x, y),
            }
        );
        Step();

        Assert.Equal(height, A.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void Clips_switch_nodes_and_drive_component_members()
    {
        Player.Play(
            Write<AnimationClip>(
                "show.clip.yaml",
                "keys: { 0: { b.active: false, a.TestRecorder.Level: 0 }, 1: { b.active: true, a.TestRecorder.Level: 8 } }"
            )
        );
        StepSeconds(0.5f);
        // Numbers blend, so halfway from 0 to 8 is 4, while active is a switch that keeps its
        // earlier value until the next key.
        Assert.Equal(4, A.Get<TestRecorder>()!.Level, 0.01f);
        Assert.False(B.Owner.ActiveSelf);

        Player.Play(Clip("high"));
        Step();
        Assert.Equal(2, A.Get<TestRecorder>()!.Level);
        Assert.True(B.Owner.ActiveSelf);
    }
}
