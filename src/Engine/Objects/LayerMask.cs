/*
 * Holds a set in one 32-bit integer, where bit n stands for layer n.
 */
namespace Windage.Engine;

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);
    public static LayerMask None => default;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        // Layers must be 0 to 31, since the shift uses only the low five bits of its count. Layers
        // 8 and 10 give 256 + 1024 = 1280.
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
