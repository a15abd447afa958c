/*
 * Checks that the areas a footprint hands back cover what was added to it without overlap, waste
 * or running off the map. Each test adds bounds in map fractions, takes the areas in texels, and
 * paints them into a per-texel count that the assertions read.
 */
using Windage.Engine;
using Windage.RaylibHost.Rendering;

namespace Windage.Game.Tests.Platforms;

public class GroundFootprintTests
{
    private const int Size = 256;

    // A quay in front and a town across the water: the map's passes must reach every texel within the margin of either,
    // once each, and none of the water between.
    [Fact]
    public void The_passes_cover_each_thing_and_its_margin_once_and_leave_out_the_water_between()
    {
        var footprint = new GroundFootprint(Size);
        Bounds quay = new(new(0.1f, 0.45f, 0), new(0.9f, 0.6f, 0)),
            town = new(new(0.35f, 0.85f, 0), new(0.8f, 0.95f, 0)),
            boat = new(new(0.52f, 0.7f, 0), new(0.53f, 0.71f, 0));
        foreach (var thing in (Bounds[])[quay, town, boat])
            footprint.Add(thing);

        var covered = Coverage(footprint.Areas());

        Assert.All(covered, times => Assert.InRange(times, 0, 1));
        foreach (var thing in (Bounds[])[quay, town, boat])
        foreach (var (x, y) in TexelsWithin(thing, GroundFootprint.Margin))
            Assert.True(covered[y * Size + x] == 1, $"({x}, {y}) is left out");
        // Row 184, column 64 lies between the quay, which ends near row 154, and the town, which
        // starts near row 217, and well left of the boat.
        Assert.Equal(0, covered[(int)(0.72f * Size) * Size + Size / 4]);
        Assert.InRange(covered.Sum(), 1, Size * Size / 2);
    }

    [Fact]
    public void A_thing_over_the_edge_of_the_map_is_covered_up_to_the_edge()
    {
        var footprint = new GroundFootprint(Size);
        footprint.Add(new Bounds(new(-0.2f, 0.9f, 0), new(0.05f, 1.3f, 0)));

        var areas = footprint.Areas();

        // This comes before the count, where a column past the right edge would land unnoticed in
        // the next row.
        Assert.All(
            areas,
            area =>
                Assert.True(area.X >= 0 && area.Y >= 0 && area.X + area.Width <= Size && area.Y + area.Height <= Size)
        );
        // The map's bottom-left texel, which the thing overhangs on both sides.
        Assert.Equal(1, Coverage(areas)[(Size - 1) * Size]);
    }

    /// <summary>
    /// Counts rather than flags, so that overlapping areas show as 2.
    /// </summary>
    private static int[] Coverage(List<(int X, int Y, int Width, int Height)> areas)
    {
        var covered = new int[Size * Size];
        foreach (var (left, top, width, height) in areas)
            for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                covered[y * Size + x]++;
        return covered;
    }

    private static IEnumerable<(int X, int Y)> TexelsWithin(Bounds reach, int margin)
    {
        // The start rounds down and the end stays fractional, so partly covered texels count: 0.45
        // to 0.6 gives rows 115 to 153 before the margin.
        for (
            var y = Math.Max(0, (int)(reach.Min.Y * Size) - margin);
            y < Math.Min(Size, reach.Max.Y * Size + margin);
            y++
        )
        for (
            var x = Math.Max(0, (int)(reach.Min.X * Size) - margin);
            x < Math.Min(Size, reach.Max.X * Size + margin);
            x++
        )
            yield return (x, y);
    }
}
