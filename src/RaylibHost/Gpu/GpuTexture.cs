using Raylib_cs;
using Windage.Engine.Rendering;

namespace Windage.RaylibHost.Gpu;

/// <summary>A texture in one of the formats that the renderer works in.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly uint _format;

    public GpuTexture(int width, int height, uint format, uint filter = Gl.Linear, uint wrap = Gl.ClampToEdge)
    {
        uint id;
        Gl.GenTextures(1, &id);
        (Id, Width, Height, _format) = (id, width, height, format);
        // Filters before the first image: a driver that meets an image under the default filter, which samples
        // levels of detail, makes room for all of them at once, a third as much again as a picture drawn into needs.
        Set(Gl.MinFilter, filter);
        Set(Gl.MagFilter, filter == Gl.Nearest ? Gl.Nearest : Gl.Linear);
        Set(Gl.WrapS, wrap);
        Set(Gl.WrapT, wrap);
        Upload(ReadOnlySpan<byte>.Empty);
    }

    public uint Id { get; }
    public int Width { get; }
    public int Height { get; }

    public static void Bind(int slot, uint id)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Takes bytes for an 8-bit format and floats for the others.</summary>
    public void Upload<T>(ReadOnlySpan<T> texels)
        where T : unmanaged => Upload(texels, 0);

    /// <summary>Fills one level of detail, which is half as wide and high as the one before it.</summary>
    public void Upload<T>(ReadOnlySpan<T> texels, int level)
        where T : unmanaged
    {
        var channels = _format switch
        {
            Gl.Depth32F or Gl.Depth16 => Gl.Depth,
            Gl.R16F => Gl.Red,
            _ => Gl.Rgba,
        };
        Rlgl.EnableTexture(Id);
        fixed (T* data = texels)
            Gl.TexImage2D(
                Gl.Texture2D,
                level,
                _format,
                Math.Max(1, Width >> level),
                Math.Max(1, Height >> level),
                0,
                channels,
                _format == Gl.Rgba8 ? Gl.UnsignedByte : Gl.Float,
                data
            );
    }

    public void Set(uint parameter, uint value)
    {
        Rlgl.EnableTexture(Id);
        Gl.TexParameteri(Gl.Texture2D, parameter, value);
    }

    /// <summary>Samples the levels of detail that have been uploaded.</summary>
    public void UseMipmaps() => Set(Gl.MinFilter, Gl.LinearMipmaps);

    /// <summary>Fills the smaller levels of an 8-bit texture from the texels of its first, and samples them.</summary>
    public void MakeMipmaps(byte[] texels)
    {
        FillLevels(Id, texels, Width, Height);
        UseMipmaps();
    }

    /// <summary>
    /// Fills the smaller levels of any RGBA8 texture from the texels of its first, and returns how many levels it has. The
    /// driver's own way costs a tenth of a second on its first use where there is no graphics card.
    /// </summary>
    public static int FillLevels(uint id, byte[] texels, int width, int height)
    {
        var levels = 1;
        Rlgl.EnableTexture(id);
        foreach (var (smaller, smallerWidth, smallerHeight) in Mipmaps.Below(texels, width, height))
        {
            fixed (byte* data = smaller)
                Gl.TexImage2D(
                    Gl.Texture2D,
                    levels++,
                    Gl.Rgba8,
                    smallerWidth,
                    smallerHeight,
                    0,
                    Gl.Rgba,
                    Gl.UnsignedByte,
                    data
                );
        }
        Rlgl.DisableTexture();
        return levels;
    }

    /// <summary>What the first level of detail takes.</summary>
    public long Bytes =>
        (long)Width
        * Height
        * _format switch
        {
            Gl.Rgba32F => 16,
            Gl.R16F or Gl.Depth16 => 2,
            _ => 4,
        };

    public void Dispose()
    {
        Rlgl.UnloadTexture(Id);
        NativeHeap.Freed(Bytes);
    }
}
