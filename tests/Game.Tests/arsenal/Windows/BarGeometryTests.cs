/*
 * Checks the two widths that BarGeometry.Standard.Measure gives for a value out of 100 and its
 * change: 50 to 75 gives 197 and 100, while 50 to 51 still gets 10.
 */
using FrameWork;

namespace Windage.Game.Tests.Arsenal;

public class BarGeometryTests
{
    [Theory]
    [InlineData(0, 0, 0.1f, 37, 0)]
    [InlineData(50, 75, 0, 197, 100)]
    [InlineData(50, 51, 0, 197, 10)]
    [InlineData(120, 130, 0, 397, 0)]
    [InlineData(0, 25, 0, 0, 97)]
    [InlineData(50, 0, 0, 197, 0)]
    public void A_change_stays_visible_and_inside_the_bar(
        float value,
        float after,
        float minPercent,
        float first,
        float second
    )
    {
        var widths = BarGeometry.Standard.Measure(value, after, 100, minPercent);
        Assert.Equal(first, widths.First, 0.01f);
        Assert.Equal(second, widths.Second, 0.01f);
    }
}
