/*
 * Checks how shadow maps are fitted to a camera's view, using a zoomed scope and the default sun
 * direction. Scope builds the camera and Fit passes it, with the distances at which something is
 * seen, to ShadowFit; the tests then ask the resulting LightBox values what they cover, how coarse
 * they are and how often they change.
 */
using Windage.Engine.Rendering;

namespace Windage.Engine.Tests.Rendering;

public sealed class ShadowFitTests
{
    private static readonly Vector3 ToSun = new DayLighting().ToSun;

    [Theory]
    [InlineData(60)]
    [InlineData(250)]
    public void Through_a_scope_the_sharpest_map_covers_the_target_at_a_few_pixels_a_texel(float distance)
    {
        var view = Scope(yaw: 20);

        // Two thirds of the samples lie at 900, so a fit led by the average or the majority would
        // miss the nearer target that the first map must serve.
        var cascades = Fit(view, [.. Enumerable.Repeat(distance, 20), .. Enumerable.Repeat(900f, 40)]);

        Assert.All(
            [Vector2.Zero, Vector2.One, Vector2.UnitX, Vector2.UnitY],
            corner => Assert.True(cascades[0].Covers(view.Position + view.Through(corner) * distance))
        );
        // The map's width over 2048 is a texel's width; PixelSlope times the distance is a pixel's
        // width there, so the ratio is pixels per texel.
        Assert.InRange(2 * cascades[0].Radius / 2048 / (view.PixelSlope * distance), 0, 3);
        Assert.Contains(cascades, cascade => cascade.Covers(view.Position + view.Forward * 900));
    }

    // The shader reads the nearest map that covers a point, so the others may leave out a caster that it holds whole.
    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(40, 0, 1, true)]
    [InlineData(48, 0, 1, false)]
    [InlineData(0, 0, 100, false)]
    [InlineData(0, 218, 1, false)]
    [InlineData(0, -180, 1, true)]
    [InlineData(0, -190, 1, false)]
    public void A_map_holds_a_caster_whose_shadow_it_takes_in_whole(float across, float along, float size, bool holds)
    {
        var map = LightBox.Around(Vector3.Zero, 50, ToSun);
        var centre = map.Right * across - map.Forward * along;

        Assert.Equal(holds, map.HoldsShadowOf(Bounds.Around(centre, new Vector3(size))));
    }

    [Fact]
    public void A_swaying_scope_seldom_moves_its_maps()
    {
        // Over the 60 frames the yaw drifts only from 20 to 20.118 and the distance from 200 to
        // 200.59. Distinct compares whole boxes, so the slightest shift counts as another map.
        var fits = Enumerable
            .Range(0, 60)
            .Select(frame => Fit(Scope(yaw: 20 + frame * 0.002f), [200 + frame * 0.01f])[0]);

        Assert.InRange(fits.Distinct().Count(), 1, 4);
    }

    private static CameraView Scope(float yaw) =>
        new(new Vector3(5, 30, -8), Rotations.FromEuler(6, yaw, 0), 3, new Vector2(1920, 1080))
        {
            Near = 0.1f,
            Far = 3000,
            Layers = LayerMask.All,
        };

    private static LightBox[] Fit(CameraView view, float[] seen)
    {
        var cascades = new LightBox[ShadowFit.MostCascades];
        ShadowFit.FitZoomed(view, ToSun, seen, cascades);
        return cascades;
    }
}
