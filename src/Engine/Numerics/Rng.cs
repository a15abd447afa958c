namespace Windage.Engine;

/// <summary>The game's one random source. The host's seed replays it.</summary>
public static class Rng
{
    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Source.Next((1 << 24) + 1) / (float)(1 << 24);

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            return new(OnUnitCircle * MathF.Sqrt(1 - height * height), height);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector2 OnUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(cos, sin);
        }
    }

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    private static Random Source => Runtime.Get<State>().Source;

    /// <summary>Excludes <paramref name="end"/>, whichever way the range runs; an empty range gives its start.</summary>
    public static int Range(int start, int end) => start <= end ? Source.Next(start, end) : Source.Next(end, start) + 1;

    /// <summary>Includes both ends.</summary>
    public static float Range(float start, float end) => start + (end - start) * Value;

    public static bool Chance(float probability) => Source.NextDouble() < probability;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private sealed class State
    {
        // A host that gives no seed asks for a new game every run.
#pragma warning disable RS0030
        public Random Source { get; } = Runtime.Current.Options.Seed is { } seed ? new(seed) : new();
#pragma warning restore RS0030
    }
}
