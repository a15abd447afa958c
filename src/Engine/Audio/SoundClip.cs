namespace Windage.Engine.Audio;

/// <summary>A mono sound. Its samples are read only when something is really heard.</summary>
public sealed class SoundClip(string name, int sampleCount, float sampleRate, Func<short[]> readSamples, float gain = 1)
{
    private readonly Lazy<short[]> _samples = new(readSamples);

    public string Name => name;
    public float SampleRate => sampleRate;
    public float Gain => gain;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => sampleCount / sampleRate;
    public short[] Samples => _samples.Value;

    /// <summary>The same samples under another name, higher or lower and louder or softer.</summary>
    public SoundClip Variant(string variantName, float pitch, float loudness) =>
        new(variantName, sampleCount, sampleRate * pitch, () => Samples, gain * loudness);
}
