using System.Runtime.InteropServices;
using Raylib_cs;

namespace Windage.RaylibHost.Gpu;

/// <summary>
/// Texture coordinates of nought for as many vertices as a mesh numbered in two bytes has, on the card once for every
/// mesh without a texture to place. Read as every mesh reads its own, so that the driver draws them all alike.
/// </summary>
internal sealed unsafe class ZeroCoordinates : IDisposable
{
    /// <summary>The most vertices that the zeros cover; a larger mesh keeps its own.</summary>
    public const int Most = ushort.MaxValue + 1;

    private uint _id;

    /// <summary>The buffer, put on the card when first asked for.</summary>
    public uint Id
    {
        get
        {
            if (_id != 0)
                return _id;
            var zeros = NativeMemory.AllocZeroed(Most, (nuint)sizeof(Vector2));
            try
            {
                return _id = Rlgl.LoadVertexBuffer(zeros, Most * sizeof(Vector2), false);
            }
            finally
            {
                NativeMemory.Free(zeros);
            }
        }
    }

    public void Dispose()
    {
        if (_id != 0)
            Rlgl.UnloadVertexBuffer(_id);
        _id = 0;
    }
}
