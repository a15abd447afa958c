/*
 * Packs float colours into bytes and back, through a clamped rounding that Vertex also uses for
 * its own shares.
 */
namespace Windage.Engine.Rendering;

/// <summary>A colour in four bytes.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public static implicit operator PackedColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(PackedColor color) =>
        new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>
    /// The added 0.5 makes the cast round to nearest: 0.5 gives 128, and 1 gives 255.5, cut to 255.
    /// </summary>
    internal static byte ToByte(float share) => (byte)(Math.Clamp(share, 0f, 1f) * 255f + 0.5f);
}
