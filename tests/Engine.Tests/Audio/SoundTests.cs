/*
 * Checks sound playback through the voices the SoundSystem reports and the samples a SoundMixer
 * renders, with no audio device involved in the test code. Play puts a source with a one-second
 * full-volume clip on a new object and starts it; tests then step the engine and look at state,
 * gains or output.
 */
using Windage.Engine.Audio;

namespace Windage.Engine.Tests.Audio;

public class SoundTests : EngineTest
{
    /// <summary>
    /// 1000 samples at 1000 a second, all at the highest value, so durations and loudness are easy
    /// to work out.
    /// </summary>
    private static readonly SoundClip OneLoudSecond = new(
        "tone",
        1000,
        1000,
        () => [.. Enumerable.Repeat(short.MaxValue, 1000)]
    );

    private static IReadOnlyList<Voice> Voices => Runtime.Get<SoundSystem>().Voices;

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    public void Pitch_and_loop_decide_when_a_play_ends_whatever_the_time_scale(
        float pitch,
        bool loop,
        bool stillPlaying
    )
    {
        // Sound must run on while game time stands still. At 0.75 s a clip at pitch 2 has ended
        // after 0.5 s, unless it loops.
        Time.Scale = 0;
        var source = Play(new() { Pitch = pitch, Loop = loop });
        StepSeconds(0.75f);

        Assert.Equal(stillPlaying, source.IsPlaying);
    }

    [Fact]
    public void A_paused_clip_resumes_where_it_was_and_ends_with_its_object()
    {
        var source = Play(new());
        StepSeconds(0.5f);
        source.Pause();
        // Longer than the whole clip, so a pause that let time run would have ended it.
        StepSeconds(2);
        source.Play();
        Assert.Equal(0.5f, source.Position, 0.01f);

        source.Owner.Destroy();
        Step(2);
        Assert.Empty(Voices);
    }

    [Fact]
    public void A_placed_sound_fades_with_distance_and_comes_from_its_side()
    {
        new SceneObject().Add<SoundListener>();
        Play(new() { Is3D = true, MaxDistance = 100 }).Transform.Position = new(75, 0, 0);
        Step();

        // At 75 of 100 the gain is 1 - 0.75 = 0.25 in Y, the side facing the sound; X is weaker
        // but not silent.
        Assert.Equal(0.25f, Voices[0].Gains.Y, 1e-3f);
        Assert.InRange(Voices[0].Gains.X, 0.01f, 0.2f);
    }

    [Fact]
    public void The_mix_never_clips_and_falls_silent_after_a_stop()
    {
        var mixer = new SoundMixer();
        var output = new Vector2[4096];
        var source = Play(new());
        source.PlayOneShot(OneLoudSecond);
        source.PlayOneShot(OneLoudSecond);
        Mix();
        // Three full-volume voices would add up to 3, so the mixer must hold them just under 1.
        Assert.All(output, frame => Assert.InRange(frame.X, 0.9f, 1));

        source.Stop();
        Mix();
        Assert.True(output[0].X > 0.9f, "A stop must fade, not click.");
        Assert.Equal(Vector2.Zero, output[^1]);

        // The order matters: the step updates the voices, Follow takes them over, and Render fills
        // the output.
        void Mix()
        {
            Step();
            mixer.Follow(Voices);
            mixer.Render(output);
        }
    }

    private static SoundSource Play(SoundSource source)
    {
        source.Clip = OneLoudSecond;
        new SceneObject().Add(source).Play();
        return source;
    }
}
