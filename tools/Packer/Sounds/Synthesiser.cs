/*
 * Turns a SoundRecipe into one channel of float samples. Render sums the strikes that Strike
 * yields into one buffer, lays echo and then room over it, removes the offset, trims or folds the
 * result and scales it to the recipe's peak. One Random with a fixed seed passes through Strike to
 * Stroke, so the order of the draws helps decide the samples. Reflect, Diffuse and Fold return new
 * arrays, while Add and Normalise change the one they are given.
 */
using NWaves.Filters;
using NWaves.Utils;

namespace Windage.Packer.Sounds;

/// <summary>Renders a recipe to samples. The same recipe always gives the same samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 32000;

    private const float Silence = 0.002f;
    private const float Damping = 0.45f;
    private static readonly float[] RoomDelays = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0619f];

    /// <exception cref="FormatException">A note cannot be read.</exception>
    public static float[] Render(SoundRecipe recipe)
    {
        var random = new Random(1);
        // Strike is lazy and draws from random as it runs, so a second pass over it would give
        // other samples; the list holds the one pass.
        var strikes = recipe.Layers.SelectMany(layer => Strike(layer, recipe.Loop, random)).ToList();
        var dryLength = strikes.Select(strike => strike.Start + strike.Samples.Length).DefaultIfEmpty(1).Max();
        // The tail leaves space for the room time and five echo delays after the last strike ends.
        var mix = new float[dryLength + Samples(recipe.Room.X + recipe.Echo.X * 5)];
        foreach (var (start, samples, gain) in strikes)
            for (var i = 0; i < samples.Length; i++)
                mix[start + i] += samples[i] * gain;

        if (recipe.Echo.X > 0)
            Add(mix, Reflect(mix, recipe.Echo.X, recipe.Echo.Y), recipe.Echo.Y);
        if (recipe.Room.X > 0)
            AddRoom(mix, recipe.Room.X, recipe.Room.Y);
        // The filter carries state between samples, so one instance must see them in order. It
        // runs before the scaling because an offset would count towards the peak.
        var offset = new DcRemovalFilter();
        foreach (ref var sample in mix.AsSpan())
            sample = offset.Process(sample);

        Normalise(mix, 1);
        // With the peak at 1, Silence is a fraction of the loudest sample. If none exceeds it,
        // FindLastIndex gives -1 and the slice is empty.
        mix =
            recipe.Loop > 0
                ? Fold(mix, Samples(recipe.Loop))
                : mix[..(Array.FindLastIndex(mix, sample => Math.Abs(sample) > Silence) + 1)];
        Normalise(mix, Maths.Clamp01(recipe.Peak));
        return mix;
    }

    internal static void Normalise(Span<float> samples, float peak)
    {
        // The floor keeps a silent buffer from dividing zero by zero.
        var loudest = 1e-9f;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        foreach (ref var sample in samples)
            sample *= peak / loudest;
    }

    private static int Samples(float seconds) => (int)(seconds * SampleRate);

    private static IEnumerable<(int Start, float[] Samples, float Gain)> Strike(
        SoundLayer layer,
        float loop,
        Random random
    )
    {
        string[] line = layer.Notes == "" ? [""] : layer.Notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A held layer without notes outlasts the loop by its attack, and Fold lays that surplus
        // over the start.
        var length = layer is { Hold: true, Notes: "" } && loop > 0 ? loop + layer.Attack : layer.Length;
        Dictionary<string, float[]> rendered = [];
        // Rests use up steps too: "A3 - C4+E4" with Times 2 makes six steps, of which 1 and 4 are
        // silent.
        for (var step = 0; step < line.Length * layer.Times; step++)
        {
            foreach (var note in line[step % line.Length].Split('+').Where(note => note != "-"))
            {
                var start = layer.At + (step + layer.Scatter * random.NextSingle()) * layer.Every;
                var detune = 1 + layer.Scatter * (random.NextSingle() - 0.5f);
                // Without scatter, detune is exactly 1 and a note's first rendering serves its
                // later strikes; with scatter each strike is rendered anew.
                if (layer.Scatter > 0 || !rendered.ContainsKey(note))
                    rendered[note] = new Stroke(
                        layer,
                        length,
                        note == "" ? null : Frequency(note),
                        detune,
                        random
                    ).Render();
                yield return (Samples(start), rendered[note], layer.Gain * MathF.Pow(layer.Fade, step));
            }
        }
    }

    private static float Frequency(string note)
    {
        try
        {
            // What lies between the letter and the one-digit octave: "Bb2" gives "b", a factor of
            // 2^(-1/12). For a lone "A" the range is invalid, and the catch turns that exception
            // into the FormatException.
            var semitones = note[1..^1] switch
            {
                "" => 0,
                "#" => 1,
                "b" => -1,
                _ => throw new FormatException(),
            };
            return (float)Scale.NoteToFreq(note[..1], int.Parse(note[^1..])) * MathF.Pow(2, semitones / 12f);
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException)
        {
            throw new FormatException($"'{note}' is not a note such as A3, Bb2 or F#4");
        }
    }

    /// <summary>The train of ever duller repeats of a signal, without the signal itself.</summary>
    private static float[] Reflect(float[] signal, float delay, float feedback)
    {
        var repeats = new float[signal.Length];
        var dulled = 0f;
        // The target stays at least one sample ahead, so repeats[from] is finished when it is fed
        // back. A lone 1 comes back first as 0.55, since Damping keeps 0.45 of the previous
        // output.
        for (int from = 0, to = Math.Max(1, Samples(delay)); to < signal.Length; from++, to++)
            repeats[to] = dulled = float.Lerp(signal[from] + repeats[from] * feedback, dulled, Damping);
        return repeats;
    }

    private static void AddRoom(float[] mix, float seconds, float loudness)
    {
        var room = new float[mix.Length];
        // The feedback brings a train down to a thousandth after the given seconds, damping aside:
        // for 1 second and a delay of 0.0297 it is about 0.81.
        foreach (var delay in RoomDelays)
            Add(room, Reflect(mix, delay, MathF.Pow(0.001f, delay / seconds)), 1f / RoomDelays.Length);
        Add(mix, Diffuse(Diffuse(room, 0.005f), 0.0017f), loudness);
    }

    // An all-pass filter: it smears the separate repeats into a wash.
    private static float[] Diffuse(float[] signal, float delay)
    {
        const float Smear = 0.7f;
        var lag = Samples(delay);
        var result = new float[signal.Length];
        // A lone 1 becomes -0.7 at once, 0.51 after one lag and 0.357 after two.
        for (var i = 0; i < signal.Length; i++)
            result[i] = -Smear * signal[i] + (i < lag ? 0 : signal[i - lag] + Smear * result[i - lag]);
        return result;
    }

    private static void Add(float[] mix, float[] other, float gain)
    {
        for (var i = 0; i < mix.Length; i++)
            mix[i] += other[i] * gain;
    }

    private static float[] Fold(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }
}
