namespace Windage.Engine.Audio;

/// <summary>One play of a clip, with how it sounds at the listener in this frame.</summary>
public sealed class Voice
{
    internal Voice(SoundSource source, SoundClip clip, bool isOneShot, float gain) =>
        (Source, Clip, IsOneShot, OwnGain) = (source, clip, isOneShot, gain);

    public SoundSource Source { get; }
    public SoundClip Clip { get; }
    public bool Loops => !IsOneShot && Source.Loop;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }
    public bool IsPaused { get; internal set; }
    public bool IsStopped { get; internal set; }

    /// <summary>Whether it has played to its end, as opposed to being stopped.</summary>
    public bool HasEnded => !Loops && Position >= Clip.Length;

    /// <summary>The loudness in the left and the right ear.</summary>
    public Vector2 Gains { get; internal set; }

    internal bool IsOneShot { get; }
    internal float OwnGain { get; }
    internal bool IsOver => IsStopped || HasEnded;
}
