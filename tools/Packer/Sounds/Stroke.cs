/*
 * Synthesises one strike as a block of samples. Render works in short control steps: Tune sets
 * pitch and filters for the step, then each sample goes from Oscillate through Filter and is
 * scaled by the Envelope. Phases, filter memory and the pink noise carry over from sample to
 * sample, so each strike needs an instance of its own.
 */
using NWaves.Filters.BiQuad;

namespace Windage.Packer.Sounds;

/// <summary>Renders a single strike of a layer.</summary>
internal sealed class Stroke(SoundLayer layer, float length, float? note, float detune, Random random)
{
    private const int Rate = Synthesiser.SampleRate;
    private const int SamplesPerControlStep = 32;
    /// <summary>
    /// As e^-4.6 is about 0.01, the sound has fallen by 40 decibels at the end.
    /// </summary>
    private const float DecayTo40Decibels = 4.6f;
    private const float FormantQ = 7;

    /// <summary>
    /// One per partial, in cycles from 0 up to 1.
    /// </summary>
    private readonly float[] _phases = new float[layer.Partials.Length];
    /// <summary>
    /// The 0.25 is never heard: Tune sets each filter that has a curve before the first sample, and
    /// Filter passes over the rest.
    /// </summary>
    private readonly LowPassFilter _low = new(0.25);
    private readonly HighPassFilter _high = new(0.25);
    private readonly BandPassFilter _band = new(0.25);
    private readonly BandPassFilter[] _formants =
    [
        .. layer.Formants.Select(hertz => new BandPassFilter(hertz / Rate, FormantQ)),
    ];
    private float _pink;
    private float _step;

    /// <summary>The samples, scaled so that the loudest is 1 whatever the filters took away.</summary>
    public float[] Render()
    {
        var samples = new float[Math.Max(1, (int)(length * Rate))];
        var level = 0f;
        for (var start = 0; start < samples.Length; start += SamplesPerControlStep)
        {
            var end = Math.Min(samples.Length, start + SamplesPerControlStep);
            Tune((float)start / Rate);
            var next = Envelope((float)end / Rate);
            // The gain glides from the last step's level to the next, starting at 0, so that
            // neither the start nor the steps click. The final step may be shorter than 32
            // samples, hence the division by its real size.
            for (var i = start; i < end; i++)
                samples[i] = Filter(Oscillate()) * float.Lerp(level, next, (i + 1f - start) / (end - start));
            level = next;
        }
        Synthesiser.Normalise(samples, 1);
        // Comes after normalising, so that the same Drive bends each stroke equally: at 2, a
        // sample of 1 becomes 0.96 and one of 0.5 becomes 0.76.
        if (layer.Drive > 1)
            foreach (ref var sample in samples.AsSpan())
                sample = MathF.Tanh(sample * layer.Drive);
        return samples;
    }

    private void Tune(float time)
    {
        var vibrato = 1 + layer.Vibrato.Y * MathF.Sin(MathF.Tau * layer.Vibrato.X * time);
        // In cycles per sample. A note replaces the pitch curve.
        _step = (note is { } hertz ? hertz * detune / Rate : CyclesPerSample(layer.Pitch)) * vibrato;
        if (layer.Low != null)
            _low.Change(CyclesPerSample(layer.Low), layer.Q);
        if (layer.High != null)
            _high.Change(CyclesPerSample(layer.High), layer.Q);
        if (layer.Band != null)
            _band.Change(CyclesPerSample(layer.Band), layer.Q);

        // Stretches the curve over the stroke: with a duration of 2 and a length of 0.5, time 0.25
        // reads it at 1. The upper limit stays below 0.5, half the sample rate.
        float CyclesPerSample(Curve curve) =>
            Maths.Clamp(curve.Evaluate(curve.Duration * time / length) * detune / Rate, 1e-4f, 0.47f);
    }

    private float Envelope(float time)
    {
        var tremolo = 1 - layer.Tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.Tremolo.X * time));
        var rise = Ramp(time / layer.Attack);
        if (layer.Hold)
            return tremolo * rise * Ramp((length - time) / layer.Attack);
        var decayed = Maths.InverseLerp(layer.Attack, length, time);
        // The decay alone would stop at 0.01, so the last eighth also fades to 0.
        return tremolo * rise * MathF.Exp(-DecayTo40Decibels * decayed) * Ramp((1 - decayed) * 8);

        // Two of these, crossing, keep the power of noise even, which hides the seam of a loop.
        static float Ramp(float t) => MathF.Sin(Maths.Clamp01(t) * MathF.PI / 2);
    }

    private float Oscillate()
    {
        if (layer.Wave is Wave.Noise or Wave.Pink)
        {
            var white = random.NextSingle() * 2 - 1;
            // A leaky sum that favours low frequencies. It can go well beyond 1, which Render
            // evens out by normalising.
            _pink = 0.97f * _pink + 0.25f * white;
            return layer.Wave == Wave.Noise ? white : _pink + 0.2f * white;
        }
        var sum = 0f;
        for (var i = 0; i < _phases.Length; i++)
        {
            var step = _step * layer.Partials[i];
            // Partials this close to half the sample rate are left out, as higher ones would fold
            // back as false tones.
            if (step >= 0.48f)
                continue;
            var phase = _phases[i] = (_phases[i] + step) % 1;
            var value = layer.Wave switch
            {
                Wave.Sine => MathF.Sin(MathF.Tau * phase),
                Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5f),
                Wave.Saw => Saw(phase, step),
                _ => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            };
            sum += value / (i + 1);
        }
        return sum;
    }

    // The jump is rounded over two samples, or its overtones would fold back as a whine.
    private static float Saw(float phase, float step)
    {
        // Both corrections bring the jump to 0: at phase 0, -1 + 1, and just before 1, 1 - 1. The
        // step must be above 0, as it divides.
        var after = Math.Max(0, 1 - phase / step);
        var before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    private float Filter(float sample)
    {
        // Formants work side by side and their sum replaces the sample, while the filters after
        // them work in a row.
        if (_formants.Length > 0)
        {
            var vowel = 0f;
            for (var i = 0; i < _formants.Length; i++)
                vowel += _formants[i].Process(sample) / (i + 1);
            sample = vowel;
        }
        if (layer.Low != null)
            sample = _low.Process(sample);
        if (layer.High != null)
            sample = _high.Process(sample);
        return layer.Band != null ? _band.Process(sample) : sample;
    }
}
