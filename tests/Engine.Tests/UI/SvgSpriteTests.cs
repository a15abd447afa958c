using SkiaSharp;
using Svg.Skia;
using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

public sealed class SvgSpriteTests
{
    // Large enough to be read ahead and drawn in bands; its edges and gradient cross every band.
    private const string Backdrop = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2400 1200">
          <defs><linearGradient id="sky" x2="0" y2="1"><stop stop-color="#123"/><stop offset="1" stop-color="#fa6"/></linearGradient></defs>
          <rect width="2400" height="1200" fill="url(#sky)"/>
          <path d="M0 1200L700 80L1500 900L2400 300V1200z" fill="#345" opacity=".8"/>
          <circle cx="1800" cy="500" r="333" fill="#fe9"/>
        </svg>
        """;

    [Fact]
    public void A_large_picture_read_ahead_and_drawn_in_bands_is_the_picture_drawn_whole()
    {
        var (width, height) = (1008, 512);
        var region = new SvgSprite(Backdrop).Resolve(width, height)!.Value;

        var whole = new Texture(width, height);
        using (var svg = SKSvg.CreateFromSvg(Backdrop))
            UIAtlas.Draw(
                whole,
                SKRectI.Create(width, height),
                canvas =>
                {
                    canvas.Scale(width / svg.Picture!.CullRect.Width, height / svg.Picture.CullRect.Height);
                    canvas.DrawPicture(svg.Picture);
                }
            );

        Assert.Equal((width, height), (region.Texture.Width, region.Texture.Height));
        var differences = region.Texture.Pixels.Zip(whole.Pixels, (a, b) => Math.Abs(a - b)).ToArray();
        // Only the anti-aliased rims may differ, by a shade: the bands place their edges from other origins.
        Assert.True(differences.Average() < 0.05, $"the mean texel is off by {differences.Average()}");
        Assert.True(differences.Count(difference => difference > 2) < differences.Length / 500);
    }

    // Drawn ahead at the size that the paint asks for, the picture is the one that the paint would draw; drawn ahead at
    // another, larger size, the paint must not show that one scaled, but its own.
    [Theory]
    [InlineData(1008, 512)]
    [InlineData(1600, 800)]
    public void A_picture_drawn_ahead_is_shown_only_at_the_size_it_was_drawn_for(int aheadWidth, int aheadHeight)
    {
        var (width, height) = (1008, 512);
        var ahead = new SvgSprite(Backdrop);
        ahead.DrawAhead(aheadWidth, aheadHeight);

        var shown = ahead.Resolve(width, height)!.Value.Texture;
        var drawnThen = new SvgSprite(Backdrop).Resolve(width, height)!.Value.Texture;

        Assert.Equal((width, height), (shown.Width, shown.Height));
        Assert.Equal(drawnThen.Pixels, shown.Pixels);
    }
}
