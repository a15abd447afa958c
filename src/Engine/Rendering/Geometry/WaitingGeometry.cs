using System.Runtime.InteropServices;

namespace Windage.Engine.Rendering;

/// <summary>
/// A mesh's vertices and indices kept outside the managed heap until the graphics card has its copy. As arrays, a
/// place's scenery would stay behind as megabytes of garbage until a full collection, long after the card had them,
/// and just as the place is first drawn; here each mesh's go back to the system the moment the card has it.
/// </summary>
public sealed unsafe class WaitingGeometry : IDisposable
{
    private Vertex* _vertices;
    private int* _indices;

    internal WaitingGeometry(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
        : this(vertices.Length, indices.Length)
    {
        vertices.CopyTo(Filled);
        indices.CopyTo(FilledIndices);
    }

    /// <summary>Room for that many vertices and indices, for their maker to fill.</summary>
    internal WaitingGeometry(int vertexCount, int indexCount)
    {
        (VertexCount, IndexCount) = (vertexCount, indexCount);
        _vertices = (Vertex*)NativeMemory.Alloc((nuint)Math.Max(1, vertexCount), (nuint)sizeof(Vertex));
        _indices = (int*)NativeMemory.Alloc((nuint)Math.Max(1, indexCount), sizeof(int));
    }

    ~WaitingGeometry() => Free();

    public int VertexCount { get; }
    public int IndexCount { get; }

    public ReadOnlySpan<Vertex> Vertices =>
        _vertices is null ? throw Gone() : new ReadOnlySpan<Vertex>(_vertices, VertexCount);

    /// <summary>The vertices, for their maker to finish.</summary>
    internal Span<Vertex> Filled => _vertices is null ? throw Gone() : new Span<Vertex>(_vertices, VertexCount);

    public ReadOnlySpan<int> Indices => _indices is null ? throw Gone() : new ReadOnlySpan<int>(_indices, IndexCount);

    /// <summary>The indices, for their maker to fill.</summary>
    internal Span<int> FilledIndices => _indices is null ? throw Gone() : new Span<int>(_indices, IndexCount);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(_vertices);
        NativeMemory.Free(_indices);
        _vertices = null;
        _indices = null;
    }

    private static ObjectDisposedException Gone() => new(nameof(WaitingGeometry), "The card has its copy already.");
}
