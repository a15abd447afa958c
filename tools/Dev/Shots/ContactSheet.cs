/*
 * Lays pictures out on a black grid, row by row, with a caption strip under each, and writes the
 * result as one image. The first picture alone sets the cell size, so the others are stretched to
 * its shape. The list must not be empty.
 */
using SkiaSharp;

namespace Windage.Dev.Shots;

/// <summary>Tiles pictures into one, each captioned with its file's name.</summary>
internal static class ContactSheet
{
    private const int MaxWidth = 2000;
    private const int CaptionHeight = 20;
    private const int Gap = 2;
    private const int JpegQuality = 86;

    /// <summary>
    /// Saves the sheet and returns its path: a JPEG when the path ends in .jpg, else a PNG. With no number of columns, it
    /// is made about square.
    /// </summary>
    public static string Save(List<string> pictures, int columns, string path)
    {
        // Seven pictures give 3 columns, and the rounded-up division below gives 3 rows.
        columns = columns > 0 ? columns : (int)Math.Ceiling(Math.Sqrt(pictures.Count));
        var first = SKBitmap.DecodeBounds(pictures[0]);
        // Cells shrink to keep the sheet within the maximum width but are never enlarged. For 640
        // by 360 pictures in 4 columns, a cell is 500 by 281.
        var width = Math.Min(first.Width, MaxWidth / columns);
        var height = width * first.Height / first.Width;
        var rows = (pictures.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo(columns * width, rows * (height + CaptionHeight)));
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, picture) in pictures.Index())
        {
            // In 3 columns, index 5 lands in column 2 of row 1, both counted from 0.
            var (x, y) = (index % columns * width, index / columns * (height + CaptionHeight));
            using var image = SKImage.FromEncodedData(picture);
            // The picture is drawn slightly narrower than its cell, which leaves a black line
            // between neighbours.
            surface.Canvas.DrawImage(
                image,
                SKRect.Create(x, y, width - Gap, height),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            // The y given is the text's baseline, 15 down into the 20 of the caption strip.
            surface.Canvas.DrawText(
                Path.GetFileNameWithoutExtension(picture),
                x + 4,
                y + height + 15,
                SKTextAlign.Left,
                font,
                ink
            );
        }

        using var sheet = surface.Snapshot();
        var isJpeg = Path.GetExtension(path).Equals(".jpg", StringComparison.OrdinalIgnoreCase);
        using var encoded = isJpeg ? sheet.Encode(SKEncodedImageFormat.Jpeg, JpegQuality) : sheet.Encode();
        File.WriteAllBytes(path, encoded.ToArray());
        return path;
    }
}
