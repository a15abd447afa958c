namespace Windage.Engine.Rendering;

/// <summary>Levels of detail worked out on the processor, which without a graphics card is far quicker than the driver's first go.</summary>
public static class Mipmaps
{
    /// <summary>Each level after the first of a picture of 8-bit RGBA texels, down to one texel; each texel the mean of four.</summary>
    public static IEnumerable<(byte[] Texels, int Width, int Height)> Below(byte[] texels, int width, int height)
    {
        while (width > 1 || height > 1)
        {
            var (smallerWidth, smallerHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var smaller = new byte[smallerWidth * smallerHeight * 4];
            for (var y = 0; y < smallerHeight; y++)
            {
                var (top, bottom) = (Math.Min(2 * y, height - 1), Math.Min(2 * y + 1, height - 1));
                for (var x = 0; x < smallerWidth; x++)
                {
                    var (left, right) = (Math.Min(2 * x, width - 1), Math.Min(2 * x + 1, width - 1));
                    for (var channel = 0; channel < 4; channel++)
                    {
                        var sum =
                            texels[(top * width + left) * 4 + channel]
                            + texels[(top * width + right) * 4 + channel]
                            + texels[(bottom * width + left) * 4 + channel]
                            + texels[(bottom * width + right) * 4 + channel];
                        smaller[(y * smallerWidth + x) * 4 + channel] = (byte)((sum + 2) / 4);
                    }
                }
            }
            yield return (smaller, smallerWidth, smallerHeight);
            (texels, width, height) = (smaller, smallerWidth, smallerHeight);
        }
    }
}
