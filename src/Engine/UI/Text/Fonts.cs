using SkiaSharp;

namespace Windage.Engine.UI;

public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    Bold = 700,
}

/// <summary>One character of one face. Its advance is for a font size of 1.</summary>
internal sealed record FontGlyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>
/// Finds glyphs in the system's fonts: in the first condensed face installed; for a character it lacks, in the first
/// installed face of that script's list, else in any face that has it. A character that no face has draws as nothing,
/// and is logged once with the fonts that would show it.
/// </summary>
internal sealed class Fonts
{
    private const float MeasuringSize = 256;
    private const int LargestRaster = 400;
    private static readonly string[] PreferredFamilies =
    [
        "Roboto Condensed",
        "Bahnschrift",
        "Avenir Next Condensed",
        "Open Sans Condensed",
        "Ubuntu Condensed",
        "Liberation Sans Narrow",
        "Arial Narrow",
        "DejaVu Sans Condensed",
        "Noto Sans",
    ];

    private readonly Dictionary<(int, FontWeight), FontGlyph> _glyphs = [];
    private readonly HashSet<string> _scriptsReported = [];
    private readonly Dictionary<FontWeight, SKTypeface> _faces = [];
    private readonly Dictionary<(string, FontWeight), SKTypeface?> _familyFaces = [];

    public FontGlyph Find(int codePoint, FontWeight weight)
    {
        if (_glyphs.TryGetValue((codePoint, weight), out var glyph))
            return glyph;
        glyph = Measure(MainFace(weight), codePoint);
        var script = FontScripts.Of(codePoint);
        if (glyph.Id == 0 && script is not null)
            glyph = FromScriptList(script, codePoint, weight) ?? glyph;
        if (
            glyph.Id == 0
            && SKFontManager.Default.MatchCharacter(null, StyleOf(weight), script?.Languages, codePoint) is { } fallback
        )
            glyph = Measure(fallback, codePoint);
        if (glyph.Id == 0 && !char.IsControl((char)Math.Min(codePoint, char.MaxValue)))
            ReportMissing(codePoint, script);
        return _glyphs[(codePoint, weight)] = glyph;
    }

    private FontGlyph? FromScriptList(FontScript script, int codePoint, FontWeight weight)
    {
        foreach (var family in script.Families)
        {
            if (Face(family, weight) is not { } face)
                continue;
            var glyph = Measure(face, codePoint);
            if (glyph.Id != 0)
                return glyph;
        }
        return null;
    }

    // Once a script, so that a page of missing text logs one line, not one a character.
    private void ReportMissing(int codePoint, FontScript? script)
    {
        if (!_scriptsReported.Add(script?.Name ?? "other"))
            return;
        Log.Warning(
            script is null
                ? $"No installed font has the character U+{codePoint:X4}; it is left out of the text."
                : $"No installed font has {script.Name} characters such as U+{codePoint:X4}, which are left out of "
                    + $"the text. Install one of: {string.Join(", ", script.Families)}."
        );
    }

    private SKTypeface? Face(string family, FontWeight weight)
    {
        if (_familyFaces.TryGetValue((family, weight), out var face))
            return face;
        face = SKFontManager.Default.MatchFamily(family, StyleOf(weight));
        // Asked for a family it lacks, the manager may answer the default face; that is no match.
        if (face is not null && !face.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase))
            face = null;
        return _familyFaces[(family, weight)] = face;
    }

    /// <summary>
    /// The glyph's picture, shifted right by thirds of a pixel so that small text is evenly spaced, with its box in pixels.
    /// </summary>
    public static UIAtlas.Entry Picture(FontGlyph glyph, float pixelSize, int thirds)
    {
        var atlas = Runtime.Get<UIAtlas>();
        var rasterSize = Math.Clamp(pixelSize, 1, LargestRaster);
        var key = (glyph, (int)MathF.Round(rasterSize * 4), thirds);
        if (!atlas.TryFind(key, out var entry))
            entry = Rasterise(atlas, key);
        var enlargement = pixelSize / rasterSize;
        return entry with { Box = new(entry.Box.Min * enlargement, entry.Box.Size * enlargement) };
    }

    private static UIAtlas.Entry Rasterise(UIAtlas atlas, (FontGlyph Glyph, int QuarterPixels, int Thirds) key)
    {
        using var font = Open(key.Glyph.Face, key.QuarterPixels / 4f);
        using var outline = font.GetGlyphPath(key.Glyph.Id) ?? new SKPath();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        outline.Transform(SKMatrix.CreateTranslation(key.Thirds / 3f, 0));
        return atlas.Add(
            key,
            SKRectI.Inflate(SKRectI.Ceiling(outline.Bounds, outwards: true), 1, 1),
            canvas => canvas.DrawPath(outline, paint)
        );
    }

    private static SKFont Open(SKTypeface face, float size) =>
        new(face, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };

    private static SKFontStyle StyleOf(FontWeight weight) =>
        new((int)weight, (int)SKFontStyleWidth.Condensed, SKFontStyleSlant.Upright);

    private static FontGlyph Measure(SKTypeface face, int codePoint)
    {
        using var font = Open(face, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private SKTypeface MainFace(FontWeight weight)
    {
        if (_faces.TryGetValue(weight, out var face))
            return face;
        foreach (var family in PreferredFamilies)
            face ??= SKFontManager.Default.MatchFamily(family, StyleOf(weight));
        return _faces[weight] = face ?? SKTypeface.Default;
    }
}
