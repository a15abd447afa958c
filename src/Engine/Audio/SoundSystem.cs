namespace Windage.Engine.Audio;

/// <summary>Advances every voice and works out how loud it is. It does the same with or without a sound device.</summary>
public sealed class SoundSystem : FrameSystem
{
    // Even a sound at one side is heard in the far ear.
    private const float StereoWidth = 0.6f;

    private readonly List<Voice> _voices = [];

    /// <summary>Raised for each play as it starts.</summary>
    public event Action<Voice>? VoiceStarted;

    public IReadOnlyList<Voice> Voices => _voices;
    public override FramePhase Phase => FramePhase.Audio;

    internal List<SoundListener> Listeners { get; } = [];

    public override void Step()
    {
        _voices.RemoveAll(static voice => voice.IsOver);
        var ears = Listeners.Count > 0 ? Listeners[^1].Transform : null;
        foreach (var voice in _voices)
        {
            var source = voice.Source;
            var gain =
                source.Mute || voice.IsPaused ? 0 : Maths.Clamp01(source.Volume) * voice.OwnGain * voice.Clip.Gain;
            voice.Gains = gain * (source.Is3D && ears != null ? Locate(source, ears) : Vector2.One);
            if (!voice.IsPaused)
                voice.Position += Time.UnscaledDelta * Math.Max(0, source.Pitch);
            if (voice.Loops)
                voice.Position = Maths.Repeat(voice.Position, voice.Clip.Length);
        }
    }

    internal Voice Start(Voice voice)
    {
        _voices.Add(voice);
        Log.Guard(VoiceStarted, voice);
        return voice;
    }

    private static Vector2 Locate(SoundSource source, Transform ears)
    {
        var offset = source.Transform.Position - ears.Position;
        var nearness = 1 - Maths.InverseLerp(0, source.MaxDistance, offset.Length());
        var pan = Vector3.Dot(offset.Normalized(), ears.Right) * StereoWidth;
        return nearness * new Vector2(Math.Min(1, 1 - pan), Math.Min(1, 1 + pan));
    }
}
