using System.Buffers;
using System.Runtime.InteropServices;
using Raylib_cs;
using Windage.Engine.Rendering;
using Windage.RaylibHost.Rendering;
using Mesh = Windage.Engine.Rendering.Mesh;

namespace Windage.RaylibHost.Gpu;

/// <summary>A mesh on the graphics card, its solid triangles ahead of its glass.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // A mesh of no more vertices than this numbers them in two bytes on the card rather than four.
    private const int MostShortIndexed = ushort.MaxValue + 1;

    // Cells out of view between cells in view, of no more triangles than this, are drawn with them: a call of its own
    // costs about as much as the triangles that it would leave out.
    private const int MostTrianglesDrawnOver = 128;

    // The calls that a mesh's cells can make, worked out on the stack.
    private const int MostRangesOnTheStack = 512;

    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertices;

    // A mesh of its own texture coordinates; one without any reads the painter's shared zeros.
    private readonly uint _uvs;
    private readonly uint _indices;
    private readonly int _indexCount;
    private readonly int _solidCount;
    private readonly int _indexSize;
    private readonly long _bytes;

    // For each of the mesh's cells, where its solid triangles and its glass lie among the indices, in indices.
    private readonly CellRanges[] _cells;

    public GpuMesh(Mesh mesh, ZeroCoordinates zeros)
    {
        Version = mesh.Version;
        ReadOnlySpan<Vertex> vertices = mesh.Waiting is { } waiting ? waiting.Vertices : mesh.Vertices;
        ReadOnlySpan<int> indices = mesh.Waiting is { } waitingIndices ? waitingIndices.Indices : mesh.Indices;
        _indexCount = indices.Length;
        Fingerprint = FingerprintOf(vertices, indices);
        _indexSize = vertices.Length <= MostShortIndexed ? sizeof(ushort) : sizeof(int);
        Rlgl.EnableVertexArray(_array);
        _vertices = LoadVertices(vertices);
        Describe(0, 3, Gl.Float, sizeof(CardVertex), offset: 0);
        Describe(1, 4, Gl.PackedSigned, sizeof(CardVertex), offset: 12);
        Describe(3, 4, Gl.UnsignedByte, sizeof(CardVertex), offset: 16);
        Describe(4, 4, Gl.UnsignedByte, sizeof(CardVertex), offset: 20);
        Describe(5, 4, Gl.UnsignedByte, sizeof(CardVertex), offset: 24);
        var ownsUvs = HasCoordinates(vertices) || vertices.Length > ZeroCoordinates.Most;
        if (ownsUvs)
            _uvs = LoadCoordinates(vertices);
        else
            Rlgl.EnableVertexBuffer(zeros.Id);
        Describe(2, 2, Gl.Float, sizeof(Vector2), offset: 0);
        _bytes =
            (long)vertices.Length * (sizeof(CardVertex) + (ownsUvs ? sizeof(Vector2) : 0))
            + (long)_indexCount * _indexSize;

        // The sorted copy only lives until the card has it, and a place's largest would be garbage that waits for a
        // full collection.
        var sorted = (int*)NativeMemory.Alloc((nuint)Math.Max(1, _indexCount), sizeof(int));
        try
        {
            _cells = new CellRanges[mesh.Cells.Length];
            _solidCount = SolidFirst(vertices, indices, new Span<int>(sorted, _indexCount), mesh.Cells, _cells);
            if (_indexSize == sizeof(ushort))
                Narrow(sorted, _indexCount);
            _indices = Rlgl.LoadVertexBufferElement(sorted, _indexCount * _indexSize, false);
        }
        finally
        {
            NativeMemory.Free(sorted);
        }
        Rlgl.DisableVertexArray();

        // The spans above do not keep the mesh's waiting geometry from its finalizer.
        GC.KeepAlive(mesh);
    }

    public enum Part
    {
        Solid,
        Glass,
        Whole,
    }

    public int Version { get; }

    /// <summary>What the mesh's depth is drawn from, for the keys of what is drawn from it and kept (<see cref="LightKey"/>).</summary>
    public ulong Fingerprint { get; }

    /// <summary>What its vertices and indices take on the card.</summary>
    public long Bytes => _bytes;
    public bool HasGlass => _solidCount < _indexCount;

    /// <summary>The triangles that <see cref="Part.Solid"/> draws.</summary>
    public int SolidTriangles => _solidCount / 3;

    /// <summary>
    /// What of a mesh its depth is drawn from: where each corner is, whether its triangles are solid, and the triangles.
    /// Its colours and finish are left out, which a place may vary from one start to the next without a shadow moving.
    /// </summary>
    public static ulong FingerprintOf(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var corners = (Vector4*)NativeMemory.Alloc((nuint)Math.Max(1, vertices.Length), (nuint)sizeof(Vector4));
        try
        {
            for (var i = 0; i < vertices.Length; i++)
                corners[i] = new Vector4(vertices[i].Position, vertices[i].Color.A < byte.MaxValue ? 0 : 1);
            var fingerprint = default(Fingerprint);
            fingerprint.Add(new ReadOnlySpan<byte>(corners, vertices.Length * sizeof(Vector4)));
            fingerprint.Add(MemoryMarshal.AsBytes(indices));
            return fingerprint.Value;
        }
        finally
        {
            NativeMemory.Free(corners);
        }
    }

    /// <summary>Tells the bound vertex array where an attribute lies. Bytes and packed figures arrive as shares of 1.</summary>
    public static void Describe(uint location, int size, uint type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, size, (int)type, type is Gl.UnsignedByte or Gl.PackedSigned, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    // Ten bits a coordinate, from -1 to 1 to within 1/511, as the card reads them back.
    private static uint PackNormal(Vector3 normal)
    {
        var length = normal.Length();
        if (!(length > 0))
            return 0;
        normal /= length;
        return Bits(normal.X) | Bits(normal.Y) << 10 | Bits(normal.Z) << 20;

        static uint Bits(float share) => (uint)(int)MathF.Round(Math.Clamp(share, -1f, 1f) * 511f) & 0x3FF;
    }

    // Nearly nine vertices in ten have no texture to place (their colour is their own), and the zeros that they would
    // carry are eight bytes of the thirty-six that the card keeps of each.
    private static bool HasCoordinates(ReadOnlySpan<Vertex> vertices)
    {
        foreach (ref readonly var vertex in vertices)
            if (vertex.Uv != Vector2.Zero)
                return true;
        return false;
    }

    private static uint LoadCoordinates(ReadOnlySpan<Vertex> vertices)
    {
        var uvs = (Vector2*)NativeMemory.Alloc((nuint)Math.Max(1, vertices.Length), (nuint)sizeof(Vector2));
        try
        {
            for (var i = 0; i < vertices.Length; i++)
                uvs[i] = vertices[i].Uv;
            return Rlgl.LoadVertexBuffer(uvs, vertices.Length * sizeof(Vector2), false);
        }
        finally
        {
            NativeMemory.Free(uvs);
        }
    }

    // The card's copy has its normal packed into four bytes of the twelve: the shading cannot tell the difference, and
    // a place's meshes take nearly a fifth less there, which the software driver keeps in the game's own memory. The
    // texture coordinates lie in a buffer of their own.
    private static uint LoadVertices(ReadOnlySpan<Vertex> vertices)
    {
        var packed = (CardVertex*)NativeMemory.Alloc((nuint)Math.Max(1, vertices.Length), (nuint)sizeof(CardVertex));
        try
        {
            fixed (Vertex* data = vertices)
                for (var i = 0; i < vertices.Length; i++)
                {
                    var from = data + i;
                    packed[i] = new CardVertex
                    {
                        Position = from->Position,
                        Normal = PackNormal(from->Normal),
                        Rest = *(Looks*)&from->Color,
                    };
                }
            return Rlgl.LoadVertexBuffer(packed, vertices.Length * sizeof(CardVertex), false);
        }
        finally
        {
            NativeMemory.Free(packed);
        }
    }

    /// <summary>
    /// Draws a part of the cells in view, in as few calls as their order allows, and says how many triangles and calls
    /// that was. Without a cell's say, or for a mesh drawn whole, it draws the whole part.
    /// </summary>
    public (int Triangles, int Calls) Draw(Part part, ReadOnlySpan<bool> cellsInView)
    {
        if (cellsInView.Length != _cells.Length || _cells.Length == 0)
            return (Draw(part), 1);
        var most = _cells.Length * 2;
        var rented = most > MostRangesOnTheStack ? ArrayPool<IndexRange>.Shared.Rent(most) : null;
        var ranges = rented ?? stackalloc IndexRange[most];
        var count = RangesToDraw(_cells, part, cellsInView, ranges);
        Rlgl.EnableVertexArray(_array);
        var indices = 0;
        foreach (var range in ranges[..count])
        {
            Gl.DrawElements(
                Gl.Triangles,
                range.Count,
                _indexSize == sizeof(ushort) ? Gl.UnsignedShort : Gl.UnsignedInt,
                range.First * _indexSize
            );
            indices += range.Count;
        }
        if (rented is not null)
            ArrayPool<IndexRange>.Shared.Return(rented);
        return (indices / 3, count);
    }

    /// <summary>
    /// The runs of indices that draw a part of the cells in view, each a call, in the order that drawing the whole part
    /// meets them; cells out of view between two in view are drawn with them where they are few.
    /// </summary>
    internal static int RangesToDraw(
        ReadOnlySpan<CellRanges> cells,
        Part part,
        ReadOnlySpan<bool> cellsInView,
        Span<IndexRange> ranges
    )
    {
        var count = 0;
        if (part != Part.Glass)
            for (var i = 0; i < cells.Length; i++)
                if (cellsInView[i])
                    Add(ranges, ref count, cells[i].Solid, cells[i].SolidCount);

        // The glass lies in the cells' order turned round.
        if (part != Part.Solid)
            for (var i = cells.Length - 1; i >= 0; i--)
                if (cellsInView[i])
                    Add(ranges, ref count, cells[i].Glass, cells[i].GlassCount);
        return count;

        static void Add(Span<IndexRange> ranges, ref int count, int first, int length)
        {
            if (length == 0)
                return;
            if (
                count > 0
                && ranges[count - 1] is var last
                && first >= last.End
                && first - last.End <= MostTrianglesDrawnOver * 3
            )
                ranges[count - 1] = last with { Count = first + length - last.First };
            else
                ranges[count++] = new IndexRange(first, length);
        }
    }

    /// <summary>Draws a part, and says how many triangles that was.</summary>
    public int Draw(Part part)
    {
        var first = part == Part.Glass ? _solidCount : 0;
        var end = part == Part.Solid ? _solidCount : _indexCount;
        Rlgl.EnableVertexArray(_array);
        Gl.DrawElements(
            Gl.Triangles,
            end - first,
            _indexSize == sizeof(ushort) ? Gl.UnsignedShort : Gl.UnsignedInt,
            first * _indexSize
        );
        return (end - first) / 3;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        if (_uvs != 0)
            Rlgl.UnloadVertexBuffer(_uvs);
        Rlgl.UnloadVertexBuffer(_indices);
        NativeHeap.Freed(_bytes);
    }

    // A vertex as the card keeps it.
    [StructLayout(LayoutKind.Sequential)]
    private struct CardVertex
    {
        public Vector3 Position;
        public uint Normal;
        public Looks Rest;
    }

    // The colour, finish and rig of a vertex, from its colour on, as they stand in the mesh.
    [StructLayout(LayoutKind.Sequential, Size = 12)]
    private struct Looks
    {
        private readonly uint _colour;
        private readonly uint _finish;
        private readonly uint _rig;
    }

    // Rewrites indices that each fit in two bytes as two-byte ones, in place: each is written no further on than it was
    // read from, and never over one not read yet.
    private static void Narrow(int* indices, int count)
    {
        var narrow = (ushort*)indices;
        for (var i = 0; i < count; i++)
            narrow[i] = (ushort)indices[i];
    }

    /// <summary>
    /// Writes the solid triangles ahead of the glass, and says how many indices the solid ones take. Each cell's solid
    /// triangles stay together, and so does its glass, which is written from the end back.
    /// </summary>
    internal static int SolidFirst(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Span<int> sorted,
        ReadOnlySpan<MeshCell> cells,
        Span<CellRanges> ranges
    )
    {
        var glassStart = sorted.Length;
        var solidCount = 0;
        var cell = -1;
        var cellEnd = 0;
        for (var i = 0; i < sorted.Length; i += 3)
        {
            if (i == cellEnd && cell + 1 < cells.Length)
            {
                cellEnd = (cells[++cell].FirstTriangle + cells[cell].TriangleCount) * 3;
                ranges[cell] = new CellRanges { Solid = solidCount, Glass = glassStart };
            }
            var isGlass = vertices[indices[i]].Color.A < byte.MaxValue;
            var at = isGlass ? glassStart -= 3 : (solidCount += 3) - 3;
            indices.Slice(i, 3).CopyTo(sorted[at..]);
            if (cell >= 0)
            {
                ref var range = ref ranges[cell];
                if (isGlass)
                    (range.Glass, range.GlassCount) = (glassStart, range.GlassCount + 3);
                else
                    range.SolidCount += 3;
            }
        }
        return solidCount;
    }

    /// <summary>Where a cell's solid triangles and its glass lie among the indices, in indices.</summary>
    internal struct CellRanges
    {
        public int Solid;
        public int SolidCount;
        public int Glass;
        public int GlassCount;
    }

    internal readonly record struct IndexRange(int First, int Count)
    {
        public int End => First + Count;
    }
}
