using System.Text.RegularExpressions;
using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.Game.Tests.Platforms;

public class MeshCellDrawingTests
{
    // The cells in view are drawn as the whole part would draw them, less the cells left out: of two faces that meet a
    // pixel at the same depth the later shows, and glass blends in the order it was given, which the card keeps turned
    // round. A few triangles out of view between two cells in view are drawn with them, to spare a call.
    [Theory]
    [InlineData("SSSG 200S SSGG", "101", "solid", "0 1 2 | 204 205")]
    [InlineData("SSSG 200S SSGG", "101", "glass", "207 206 3")]
    [InlineData("SSSG 200S SSGG", "101", "whole", "0 1 2 | 204 205 207 206 3")]
    [InlineData("SSSG 200S SSGG", "011", "whole", "4-205 207 206")]
    [InlineData("SSSG 200S SSGG", "100", "glass", "3")]
    [InlineData("GSGS 200S SSSS", "001", "glass", "")]
    [InlineData("SSS 5S SSS", "101", "solid", "0-10")]
    public void The_cells_in_view_are_drawn_in_the_order_of_the_whole(
        string cells,
        string inView,
        string part,
        string drawn
    )
    {
        List<bool> glass = [];
        List<MeshCell> runs = [];
        foreach (var cell in cells.Split(' '))
        {
            var first = glass.Count;
            foreach (Match faces in Regex.Matches(cell, @"(\d*)([SG])"))
                glass.AddRange(
                    Enumerable.Repeat(
                        faces.Groups[2].Value == "G",
                        faces.Groups[1].Value is "" ? 1 : int.Parse(faces.Groups[1].Value)
                    )
                );
            runs.Add(new MeshCell(first, glass.Count - first, default));
        }
        var vertices = glass
            .SelectMany(isGlass =>
                Enumerable.Repeat(new Vertex(default, default, isGlass ? new Color(1, 1, 1, 0.5f) : Color.White), 3)
            )
            .ToArray();
        var indices = Enumerable.Range(0, vertices.Length).ToArray();
        var sorted = new int[indices.Length];
        var ranges = new GpuMesh.CellRanges[runs.Count];
        GpuMesh.SolidFirst(vertices, indices, sorted, [.. runs], ranges);

        var calls = new GpuMesh.IndexRange[runs.Count * 2];
        var count = GpuMesh.RangesToDraw(
            ranges,
            Enum.Parse<GpuMesh.Part>(part, ignoreCase: true),
            inView.Select(shown => shown == '1').ToArray(),
            calls
        );

        var triangles = calls[..count]
            .Select(call => string.Join(' ', Triangles(sorted.AsSpan(call.First, call.Count).ToArray())));
        Assert.Equal(drawn, string.Join(" | ", triangles));
    }

    // The triangles in the order drawn, a run of numbers each one more than the last written as its ends.
    private static IEnumerable<string> Triangles(int[] indices)
    {
        var triangles = indices.Where((_, i) => i % 3 == 0).Select(index => index / 3).ToList();
        for (var i = 0; i < triangles.Count; )
        {
            var end = i;
            while (end + 1 < triangles.Count && triangles[end + 1] == triangles[end] + 1)
                end++;
            yield return end - i >= 4 ? $"{triangles[i]}-{triangles[end]}" : string.Join(' ', triangles[i..(end + 1)]);
            i = end + 1;
        }
    }
}
