using System.Runtime.CompilerServices;
using Raylib_cs;
using Windage.RaylibHost.Gpu;
using Texture = Windage.Engine.Texture;

namespace Windage.RaylibHost;

/// <summary>Keeps the GPU's copy of each texture up to date, and frees it once the texture has been collected.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private const int RowsClearedAtOnce = 64;

    private readonly ConditionalWeakTable<Texture, Copy> _byTexture = [];
    private readonly List<Copy> _copies = [];

    /// <summary>Asked first: the id of a texture that lives on the GPU alone, such as a render target, or null.</summary>
    public Func<Texture, uint?>? GpuOnly { get; set; }

    /// <summary>The OpenGL name of the texture, after uploading whatever has changed.</summary>
    public uint IdOf(Texture texture)
    {
        if (GpuOnly?.Invoke(texture) is { } id)
            return id;
        if (!_byTexture.TryGetValue(texture, out var copy))
            _byTexture.Add(texture, copy = Upload(texture));
        else if (copy.Version != texture.Version)
            Update(texture, copy);
        return copy.Gpu.Id;
    }

    /// <summary>
    /// How many textures are on the card and what they take there, and what the ones still alive keep of their pixels
    /// in memory besides.
    /// </summary>
    public (int Count, long Bytes, long KeptBytes) Held()
    {
        long bytes = 0,
            kept = 0;
        foreach (var copy in _copies)
        {
            bytes += 4L * copy.Gpu.Width * copy.Gpu.Height;
            if (copy.Source.TryGetTarget(out var texture) && !texture.HasLetGoOfPixels)
                kept += 4L * texture.Width * texture.Height;
        }
        return (_copies.Count, bytes, kept);
    }

    /// <summary>Frees the card's copy of a texture that will not be drawn again, without waiting for the collector.</summary>
    public void Forget(Texture texture)
    {
        if (!_byTexture.Remove(texture, out var copy))
            return;
        _copies.Remove(copy);
        Raylib.UnloadTexture(copy.Gpu);
        NativeHeap.Freed(4L * copy.Gpu.Width * copy.Gpu.Height);
    }

    /// <summary>Frees the card's copies of the textures that have been collected.</summary>
    public void LetGoOfCollected()
    {
        for (var i = _copies.Count - 1; i >= 0; i--)
        {
            if (_copies[i].Source.TryGetTarget(out _))
                continue;
            Raylib.UnloadTexture(_copies[i].Gpu);
            NativeHeap.Freed(4L * _copies[i].Gpu.Width * _copies[i].Gpu.Height);
            _copies.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var copy in _copies)
            Raylib.UnloadTexture(copy.Gpu);
        _copies.Clear();
        _byTexture.Clear();
    }

    private static void Update(Texture texture, Copy copy)
    {
        if (texture.HasLetGoOfPixels)
            CopyBlocks(texture, copy);
        else
            CopyRows(texture, copy);
        if (texture.HasMipmaps)
            copy.Gpu.Mipmaps = GpuTexture.FillLevels(copy.Gpu.Id, texture.Pixels, texture.Width, texture.Height);
        copy.Version = texture.Version;
    }

    private static void CopyRows(Texture texture, Copy copy)
    {
        var (first, count) = texture.TakeChangedRows();
        fixed (byte* rows = texture.Pixels)
            Raylib.UpdateTextureRec(
                copy.Gpu,
                new Rectangle(0, first, texture.Width, count),
                rows + first * texture.Width * 4
            );
    }

    private static void CopyBlocks(Texture texture, Copy copy)
    {
        var (clears, blocks) = texture.TakeBlocks();
        if (clears)
            Clear(texture, copy);
        foreach (var block in blocks)
            fixed (byte* texels = block.Texels)
                Raylib.UpdateTextureRec(
                    copy.Gpu,
                    new Rectangle(block.Left, block.Top, block.Width, block.Height),
                    texels
                );
    }

    // A band at a time, so that no transparent picture of the whole size is made.
    private static void Clear(Texture texture, Copy copy)
    {
        var band = new byte[texture.Width * RowsClearedAtOnce * 4];
        fixed (byte* transparent = band)
            for (var top = 0; top < texture.Height; top += RowsClearedAtOnce)
                Raylib.UpdateTextureRec(
                    copy.Gpu,
                    new Rectangle(0, top, texture.Width, Math.Min(RowsClearedAtOnce, texture.Height - top)),
                    transparent
                );
    }

    private Copy Upload(Texture texture)
    {
        LetGoOfCollected();
        var copy = new Copy(new(texture)) { Version = texture.Version, Gpu = Create(texture) };
        texture.TakeChangedRows();
        if (texture.HasMipmaps)
            copy.Gpu.Mipmaps = GpuTexture.FillLevels(copy.Gpu.Id, texture.Pixels, texture.Width, texture.Height);
        texture.LetGoOfPixels();
        Raylib.SetTextureFilter(copy.Gpu, texture.HasMipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(copy.Gpu, texture.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        _copies.Add(copy);
        return copy;
    }

    // The filter is set before the first image: a driver that meets one under the default filter, which samples levels
    // of detail, makes room for all of them, a third as much again as a picture without them needs.
    private static Texture2D Create(Texture texture)
    {
        uint id;
        Gl.GenTextures(1, &id);
        Rlgl.EnableTexture(id);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, texture.HasMipmaps ? Gl.LinearMipmaps : Gl.Linear);
        fixed (byte* pixels = texture.Pixels)
            Gl.TexImage2D(
                Gl.Texture2D,
                0,
                Gl.Rgba8,
                texture.Width,
                texture.Height,
                0,
                Gl.Rgba,
                Gl.UnsignedByte,
                pixels
            );
        Rlgl.DisableTexture();
        return new Texture2D
        {
            Id = id,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    private sealed record Copy(WeakReference<Texture> Source)
    {
        public Texture2D Gpu;
        public int Version;
    }
}
