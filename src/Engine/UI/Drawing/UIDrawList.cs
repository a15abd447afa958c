using System.Runtime.InteropServices;

namespace Windage.Engine.UI;

/// <summary>A frame of the UI as plain triangles in screen pixels, in runs that share a texture and a clip.</summary>
public sealed class UIDrawList
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<Batch> _batches = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    internal Span<Vertex> Append(Texture texture, Rect clip, int count)
    {
        var first = _vertices.Count;
        if (_batches.Count > 0 && _batches[^1].Texture == texture && _batches[^1].Clip == clip)
            _batches[^1] = _batches[^1] with { Count = _batches[^1].Count + count };
        else
            _batches.Add(new(texture, clip, first, count));
        CollectionsMarshal.SetCount(_vertices, first + count);
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    /// <summary>
    /// Leaves out every triangle painted so far that could only reach pixels inside the box, which an opaque picture
    /// painted next covers whole: the start screen's ink beneath its backdrop cost the rasteriser as much as the
    /// backdrop, in every picture, for nothing that shows.
    /// </summary>
    internal void HideBeneath(in PixelBox covered)
    {
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        var (kept, batches) = (0, 0);
        for (var b = 0; b < _batches.Count; b++)
        {
            var batch = _batches[b];
            var first = kept;
            for (var i = batch.First; i + 3 <= batch.First + batch.Count; i += 3)
            {
                if (covered.Holds(PixelBox.Reached(vertices.Slice(i, 3), batch.Clip)))
                    continue;
                vertices.Slice(i, 3).CopyTo(vertices[kept..]);
                kept += 3;
            }
            if (kept == first)
                continue;
            if (
                batches > 0
                && _batches[batches - 1] is var last
                && last.Texture == batch.Texture
                && last.Clip == batch.Clip
            )
                _batches[batches - 1] = last with { Count = last.Count + kept - first };
            else
                _batches[batches++] = batch with { First = first, Count = kept - first };
        }
        CollectionsMarshal.SetCount(_vertices, kept);
        _batches.RemoveRange(batches, _batches.Count - batches);
    }

    /// <summary>
    /// The pixels that an axis-aligned quad of opaque corners surely covers, within its clip: those whose centres lie
    /// strictly inside it, which one of its two triangles always takes whatever the rasteriser's rule for edges. Null
    /// for any other shape, or where a corner is not wholly opaque.
    /// </summary>
    internal static PixelBox? OpaqueInterior(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> indices, Rect clip)
    {
        if (corners.Length != 4 || indices.Length != 6)
            return null;
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (ref readonly var corner in corners)
        {
            if (corner.Color >> 24 != 0xFF)
                return null;
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }
        foreach (ref readonly var corner in corners)
            if (
                corner.Position.X != min.X && corner.Position.X != max.X
                || corner.Position.Y != min.Y && corner.Position.Y != max.Y
            )
                return null;
        // Two triangles over the rectangle's corners whose areas add up to the whole lie side by side and fill it.
        var area = 0f;
        for (var i = 0; i < 6; i += 3)
            area += TriangleArea(
                corners[indices[i]].Position,
                corners[indices[i + 1]].Position,
                corners[indices[i + 2]].Position
            );
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0 || MathF.Abs(area - size.X * size.Y) > 1e-3f * size.X * size.Y)
            return null;
        return new PixelBox(
            Math.Max(PixelBox.Whole(MathF.Floor(min.X - 0.5f)) + 1, PixelBox.Whole(MathF.Ceiling(clip.Min.X))),
            Math.Max(PixelBox.Whole(MathF.Floor(min.Y - 0.5f)) + 1, PixelBox.Whole(MathF.Ceiling(clip.Min.Y))),
            Math.Min(PixelBox.Whole(MathF.Ceiling(max.X - 0.5f)) - 1, PixelBox.Whole(MathF.Floor(clip.Max.X)) - 1),
            Math.Min(PixelBox.Whole(MathF.Ceiling(max.Y - 0.5f)) - 1, PixelBox.Whole(MathF.Floor(clip.Max.Y)) - 1)
        );
    }

    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;

    /// <summary>Whole pixels of the screen, from the first column and row to the last, both included; empty where they cross.</summary>
    internal readonly record struct PixelBox(int Left, int Bottom, int Right, int Top)
    {
        public bool IsEmpty => Right < Left || Top < Bottom;

        public bool Holds(in PixelBox other) =>
            other.IsEmpty
            || !IsEmpty && other.Left >= Left && other.Right <= Right && other.Bottom >= Bottom && other.Top <= Top;

        /// <summary>
        /// Every pixel whose centre a triangle may take, within its clip, counted outwards, whichever way the clip is
        /// rounded to whole pixels.
        /// </summary>
        public static PixelBox Reached(ReadOnlySpan<Vertex> triangle, Rect clip)
        {
            var min = Vector2.Min(Vector2.Min(triangle[0].Position, triangle[1].Position), triangle[2].Position);
            var max = Vector2.Max(Vector2.Max(triangle[0].Position, triangle[1].Position), triangle[2].Position);
            return new(
                Math.Max(Whole(MathF.Ceiling(min.X - 0.5f)), Whole(MathF.Floor(clip.Min.X))),
                Math.Max(Whole(MathF.Ceiling(min.Y - 0.5f)), Whole(MathF.Floor(clip.Min.Y))),
                Math.Min(Whole(MathF.Floor(max.X - 0.5f)), Whole(MathF.Ceiling(clip.Max.X)) - 1),
                Math.Min(Whole(MathF.Floor(max.Y - 0.5f)), Whole(MathF.Ceiling(clip.Max.Y)) - 1)
            );
        }

        // A clip without bounds reaches as far as any screen could.
        internal static int Whole(float value) => (int)Math.Clamp(value, -1e7f, 1e7f);
    }

    /// <summary>The colour is premultiplied RGBA. The effects are bytes too: grey, lift, and whether the texture's alpha is straight.</summary>
    public readonly record struct Vertex(Vector2 Position, Vector2 UV, uint Color, uint Effects);

    public readonly record struct Batch(Texture Texture, Rect Clip, int First, int Count);
}
