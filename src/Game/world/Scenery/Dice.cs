namespace FrameWork.Scenery;

/// <summary>Random numbers that depend only on a position, so that editing one piece reshuffles no other.</summary>
public sealed class Dice(Vector3 position, int seed = 0)
{
    private uint _state = (uint)(
        (int)MathF.Round(position.X * 4) * 73856093
        ^ (int)MathF.Round(position.Y * 4) * 19349663
        ^ (int)MathF.Round(position.Z * 4) * 83492791
        ^ seed * 40503
    );

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Next()
    {
        var bits = _state += 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x21F0AAAD;
        bits = (bits ^ (bits >> 15)) * 0x735A2D97;
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 24);
    }

    public float Range(float low, float high) => low + (high - low) * Next();

    public bool Chance(float probability) => Next() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[(int)(Next() * items.Count)];

    /// <summary>The colour, made up to that share lighter or darker.</summary>
    public Color Vary(Color color, float share) => color.Shaded(Range(1 - share, 1 + share));
}
