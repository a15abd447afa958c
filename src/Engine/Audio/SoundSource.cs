namespace Windage.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of one-shots over it. Sound ignores the time scale.</summary>
[ShortName("sound")]
public sealed class SoundSource : Component
{
    private Voice? _voice;

    [Main]
    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool Mute { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>The playing speed, which changes the pitch with it.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Whether it is heard from its place, fading evenly to nothing at <see cref="MaxDistance"/>.</summary>
    public bool Is3D { get; set; }
    public float MaxDistance { get; set; } = 500;

    public bool IsPlaying => _voice is { IsOver: false, IsPaused: false };
    public bool IsPaused => _voice is { IsOver: false, IsPaused: true };

    /// <summary>Seconds into its own clip.</summary>
    public float Position => _voice is { IsOver: false } ? _voice.Position : 0;

    /// <summary>Resumes its clip if that is paused, and otherwise plays it from the start.</summary>
    public void Play()
    {
        if (IsPaused && _voice!.Clip == Clip)
        {
            Resume();
            return;
        }
        _voice?.IsStopped = true;
        _voice = Start(Clip, isOneShot: false, 1);
    }

    public void PlayOneShot(SoundClip clip, float gain = 1) => Start(clip, isOneShot: true, gain);

    public void Pause() => ForEachVoice(static voice => voice.IsPaused = true);

    public void Resume() => ForEachVoice(static voice => voice.IsPaused = false);

    /// <summary>Stops its clip and its one-shots.</summary>
    public void Stop() => ForEachVoice(static voice => voice.IsStopped = true);

    protected override void Enabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void Disabled() => Stop();

    private Voice? Start(SoundClip? clip, bool isOneShot, float gain) =>
        clip != null && IsActiveAndEnabled
            ? Runtime.Get<SoundSystem>().Start(new Voice(this, clip, isOneShot, gain))
            : null;

    private void ForEachVoice(Action<Voice> change)
    {
        var voices = Runtime.Get<SoundSystem>().Voices;
        for (var i = 0; i < voices.Count; i++)
            if (voices[i].Source == this)
                change(voices[i]);
    }
}
