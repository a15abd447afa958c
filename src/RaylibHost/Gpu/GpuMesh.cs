using Raylib_cs;
using Windage.Engine.Rendering;
using Mesh = Windage.Engine.Rendering.Mesh;

namespace Windage.RaylibHost.Gpu;

/// <summary>A mesh on the graphics card, its solid triangles ahead of its glass.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly int _indexCount;
    private readonly int _solidCount;
    private readonly long _bytes;

    public GpuMesh(Mesh mesh)
    {
        Version = mesh.Version;
        _indexCount = mesh.Indices.Length;
        _bytes = (long)mesh.Vertices.Length * sizeof(Vertex) + (long)_indexCount * sizeof(int);
        Rlgl.EnableVertexArray(_array);
        fixed (Vertex* data = mesh.Vertices)
            _vertices = Rlgl.LoadVertexBuffer(data, mesh.Vertices.Length * sizeof(Vertex), false);
        fixed (int* data = SolidFirst(mesh, out _solidCount))
            _indices = Rlgl.LoadVertexBufferElement(data, _indexCount * sizeof(int), false);
        Describe(0, 3, Gl.Float, sizeof(Vertex), offset: 0);
        Describe(1, 3, Gl.Float, sizeof(Vertex), offset: 12);
        Describe(2, 2, Gl.Float, sizeof(Vertex), offset: 24);
        Describe(3, 4, Gl.UnsignedByte, sizeof(Vertex), offset: 32);
        Describe(4, 4, Gl.UnsignedByte, sizeof(Vertex), offset: 36);
        Describe(5, 4, Gl.UnsignedByte, sizeof(Vertex), offset: 40);
        Rlgl.DisableVertexArray();
    }

    public enum Part
    {
        Solid,
        Glass,
        Whole,
    }

    public int Version { get; }

    /// <summary>What its vertices and indices take on the card.</summary>
    public long Bytes => _bytes;
    public bool HasGlass => _solidCount < _indexCount;

    /// <summary>Tells the bound vertex array where an attribute lies. Bytes arrive as shares of 1.</summary>
    public static void Describe(uint location, int size, uint type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, size, (int)type, type == Gl.UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    /// <summary>Draws a part, and says how many triangles that was.</summary>
    public int Draw(Part part)
    {
        var first = part == Part.Glass ? _solidCount : 0;
        var end = part == Part.Solid ? _solidCount : _indexCount;
        Rlgl.EnableVertexArray(_array);
        Gl.DrawElements(Gl.Triangles, end - first, Gl.UnsignedInt, first * sizeof(int));
        return (end - first) / 3;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
        NativeHeap.Freed(_bytes);
    }

    private static int[] SolidFirst(Mesh mesh, out int solidCount)
    {
        var sorted = new int[mesh.Indices.Length];
        var glassStart = sorted.Length;
        solidCount = 0;
        for (var i = 0; i < sorted.Length; i += 3)
        {
            var isGlass = mesh.Vertices[mesh.Indices[i]].Color.A < byte.MaxValue;
            var at = isGlass ? glassStart -= 3 : (solidCount += 3) - 3;
            mesh.Indices.AsSpan(i, 3).CopyTo(sorted.AsSpan(at));
        }
        return sorted;
    }
}
