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

    /// <summary>The colour is premultiplied RGBA. The effects are bytes too: grey, lift, and whether the texture's alpha is straight.</summary>
    public readonly record struct Vertex(Vector2 Position, Vector2 UV, uint Color, uint Effects);

    public readonly record struct Batch(Texture Texture, Rect Clip, int First, int Count);
}
