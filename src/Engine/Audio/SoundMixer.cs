namespace Windage.Engine.Audio;

/// <summary>
/// Turns voices into stereo samples. The game's thread tells it the voices each frame; the device's thread pulls
/// samples at its own pace, so a slow frame causes no gap.
/// </summary>
public sealed class SoundMixer
{
    public const int SampleRate = 44100;

    // Gains glide over a few milliseconds, since a jump would click.
    private const float GainGlide = 0.005f;
    private const float Inaudible = 1e-4f;
    private const float LimiterKnee = 0.7f;

    private readonly List<Channel> _channels = [];
    private readonly HashSet<Voice> _known = [];
    private readonly Lock _lock = new();

    public void Follow(IReadOnlyList<Voice> voices)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].IsStopped || !_known.Add(voices[i]))
                continue;
            var channel = new Channel(voices[i]);
            lock (_lock)
                _channels.Add(channel);
        }
        lock (_lock)
        {
            for (var i = _channels.Count - 1; i >= 0; i--)
            {
                _channels[i].Follow();
                if (!_channels[i].IsSpent)
                    continue;
                _known.Remove(_channels[i].Voice);
                _channels.RemoveAt(i);
            }
        }
    }

    /// <summary>Fills a buffer of left and right samples. However much plays, they stay within [-1, 1].</summary>
    public void Render(Span<Vector2> output)
    {
        output.Clear();
        lock (_lock)
            foreach (var channel in _channels)
                channel.AddTo(output);
        foreach (ref var frame in output)
            frame = new(Limit(frame.X), Limit(frame.Y));
    }

    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0
            ? sample
            : MathF.CopySign(LimiterKnee + (1 - LimiterKnee) * MathF.Tanh(excess / (1 - LimiterKnee)), sample);
    }

    private sealed class Channel(Voice voice)
    {
        private readonly short[] _samples = voice.Clip.Samples;
        private Vector2 _gains = voice.Gains;
        private Vector2 _wantedGains;
        private double _position;
        private double _step;
        private bool _loops;
        private bool _isHeld;

        public Voice Voice => voice;

        // A voice that ended by the game's clock may still have a few samples to go by the device's.
        public bool IsSpent => voice.IsOver && (IsSilent || _step == 0 || _position >= _samples.Length);

        private bool IsSilent => _gains.X + _gains.Y < Inaudible;

        public void Follow()
        {
            _isHeld = voice.IsPaused || voice.IsStopped;
            _wantedGains = _isHeld ? Vector2.Zero : voice.Gains;
            _step = Math.Max(0, voice.Source.Pitch) * voice.Clip.SampleRate / SampleRate;
            _loops = voice.Loops;
        }

        public void AddTo(Span<Vector2> output)
        {
            foreach (ref var frame in output)
            {
                if (_loops && _position >= _samples.Length)
                    _position %= _samples.Length;
                if (_position >= _samples.Length || (_isHeld && IsSilent))
                    return;
                var index = (int)_position;
                var next =
                    index + 1 < _samples.Length ? _samples[index + 1]
                    : _loops ? _samples[0]
                    : 0;
                frame += _gains * (float.Lerp(_samples[index], next, (float)(_position - index)) / short.MaxValue);
                _gains =
                    Vector2.DistanceSquared(_gains, _wantedGains) < Inaudible * Inaudible
                        ? _wantedGains
                        : Vector2.Lerp(_gains, _wantedGains, GainGlide);
                _position += _step;
            }
        }
    }
}
