/*
 * Holds a colour as four floats and converts it to and from hex text, packed integers and vectors.
 * Arithmetic works on all four channels, alpha included, and does not clamp, so values may leave 0
 * to 1 on the way. They are brought back into range only when Byte turns them into bytes for
 * ToRgba32 and ToString.
 */
using System.Globalization;

namespace Windage.Engine;

/// <summary>An sRGB colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a literal such as 0xFFB020.</summary>
    public static Color FromRgb(int rgb) => FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA"; the '#' is optional.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves transparent black in the result.
        color = default;
        var digits = text.TrimStart('#');
        // The hex specifier admits digits only, so a sign or a space among them fails.
        if (
            digits.Length is not (3 or 6 or 8)
            || !int.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits)
        )
            return false;
        // A short digit is doubled by the factor 17, as 0x8 * 17 = 0x88, so "#F80" gives 255, 136,
        // 0. Eight digits from 80000000 up make the integer negative, but the masks in FromRgb
        // drop the sign bits that the shift brings in.
        color = digits.Length switch
        {
            3 => FromBytes((bits >> 8) * 17, ((bits >> 4) & 15) * 17, (bits & 15) * 17),
            6 => FromRgb(bits),
            _ => FromRgb(bits >> 8).WithAlpha((bits & 255) / 255f),
        };
        return true;
    }

    /// <summary>Interpolates with <paramref name="t"/> clamped to [0, 1].</summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1, brighter above; the alpha is kept.</summary>
    public readonly Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>The bytes R, G, B, A in memory order.</summary>
    public readonly uint ToRgba32() => Byte(R) | (Byte(G) << 8) | (Byte(B) << 16) | (Byte(A) << 24);

    public override readonly string ToString() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A * factor);

    /// <summary>
    /// Adding a half before the cast truncates rounds to the nearest byte: 0.5 gives 127.5 + 0.5 =
    /// 128.
    /// </summary>
    private static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
