/*
 * Checks the sizes of the levels that Mipmaps.Below yields, each side halved and rounded down but
 * kept at 1 or more, and the averaging of their texels.
 */
using Windage.Engine.Rendering;

namespace Windage.Engine.Tests.Rendering;

public sealed class MipmapTests
{
    [Theory]
    [InlineData(8, 8, "4x4 2x2 1x1")]
    [InlineData(5, 2, "2x1 1x1")]
    [InlineData(1, 4, "1x2 1x1")]
    [InlineData(1, 1, "")]
    public void Each_level_halves_down_to_one_texel(int width, int height, string sizes) =>
        Assert.Equal(
            sizes,
            string.Join(
                ' ',
                Mipmaps.Below(new byte[width * height * 4], width, height).Select(l => $"{l.Width}x{l.Height}")
            )
        );

    [Fact]
    public void A_texel_is_the_rounded_mean_of_the_four_above_it_and_an_odd_edge_repeats()
    {
        // Three texels across, one down: red 0, 100, 201; the rest 255.
        byte[] row = [0, 255, 255, 255, 100, 255, 255, 255, 201, 255, 255, 255];

        // The single row is read twice, so red is (0 + 100 + 0 + 100) / 4 = 50; the third texel
        // drops out.
        var (texels, width, height) = Mipmaps.Below(row, 3, 1).First();

        Assert.Equal((1, 1), (width, height));
        Assert.Equal([50, 255, 255, 255], texels);
        // The mean of 100 and 201 is 150.5, which rounds up to 151.
        Assert.Equal(
            [151, 255, 255, 255],
            Mipmaps.Below([100, 255, 255, 255, 201, 255, 255, 255], 2, 1).First().Texels
        );
    }
}
