/*
 * Draws lines of text into a texture and shows it on an upright sheet. The setters and LateUpdate
 * go through Change, which drops the mesh when a value differs, so that BuildMesh runs again.
 * Layout is in ems, which one factor turns into pixels for the texture and Size turns into metres
 * for the sheet.
 */
using SkiaSharp;
using Windage.Engine.UI;

namespace Windage.Engine.Rendering;

/// <summary>Centred lines of text in the world: a shop's sign, a title card. It costs a texture and a draw call.</summary>
public sealed class WorldText : FlatRenderer
{
    private const float FontPixels = 96,
        LineHeight = 1.3f,
        Baseline = 1,
        Margin = 0.1f,
        LargestSide = 2048;

    private int _languageVersion;

    /// <summary>"@key" is looked up, as in a label.</summary>
    [Main]
    public string Text
    {
        get;
        set => Change(ref field, value);
    } = "";

    /// <summary>The font's size in metres.</summary>
    public float Size
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public FontWeight Weight
    {
        get;
        set => Change(ref field, value);
    } = FontWeight.Bold;

    protected override void LateUpdate() => Change(ref _languageVersion, Localisation.Current.Version);

    protected override Mesh BuildMesh()
    {
        var fonts = Runtime.Get<Fonts>();
        var lines = Localisation
            .Current.Resolve(Text)
            .Split('\n')
            .Select(line => line.EnumerateRunes().Select(rune => fonts.Find(rune.Value, Weight)).ToList())
            .ToList();
        // Split yields at least one line, so Max has an element even when the text is empty.
        var ems = new Vector2(lines.Max(WidthOf) + 2 * Margin, lines.Count * LineHeight);
        // Pixels per em, lowered for long text: 10 ems across keep 96, while 40 get 2048 / 40 =
        // 51.2.
        var scale = Math.Min(FontPixels, LargestSide / Math.Max(ems.X, ems.Y));
        var texture = new Texture((int)MathF.Ceiling(ems.X * scale), (int)MathF.Ceiling(ems.Y * scale))
        {
            IsPremultiplied = true,
            HasMipmaps = true,
        };
        UIAtlas.Draw(
            texture,
            SKRectI.Create(texture.Width, texture.Height),
            canvas =>
            {
                // Baselines lie 1 em down, then 1.3 further for each line: 1, 2.3, 3.6.
                for (var i = 0; i < lines.Count; i++)
                    Write(
                        canvas,
                        lines[i],
                        new Vector2((ems.X - WidthOf(lines[i])) / 2, i * LineHeight + Baseline) * scale,
                        scale
                    );
            }
        );
        return Show(texture, ems * Size);
    }

    private static float WidthOf(List<FontGlyph> line) => line.Sum(glyph => glyph.Advance);

    private static void Write(SKCanvas canvas, List<FontGlyph> line, Vector2 pen, float fontPixels)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var glyph in line)
        {
            using var font = new SKFont(glyph.Face, fontPixels);
            using var outline = font.GetGlyphPath(glyph.Id) ?? new SKPath();
            outline.Transform(SKMatrix.CreateTranslation(pen.X, pen.Y));
            canvas.DrawPath(outline, paint);
            // Advances are in ems, hence the factor; the pen is this call's own copy.
            pen.X += glyph.Advance * fontPixels;
        }
    }
}
