using System.Runtime.InteropServices;

namespace Windage.Engine;

/// <summary>
/// A picture as 8-bit RGBA rows, top row first. The host keeps a copy on the GPU and renews it when
/// <see cref="Version"/> moves. A derived texture that is drawn on the GPU need never touch <see cref="Pixels"/>.
/// </summary>
public class Texture
{
    private byte[]? _pixels;
    private int _changedTop;
    private int _changedBottom;

    // Once the host has let go of the pixels: what has been written since, for it to copy.
    private List<Block>? _blocks;
    private bool _isClearPending;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }

    /// <summary>Whether it tiles; otherwise its edge is stretched.</summary>
    public bool Repeats { get; init; }
    public bool HasMipmaps { get; init; }

    /// <summary>Whether the colours are already multiplied by alpha.</summary>
    public bool IsPremultiplied { get; init; }

    /// <summary>
    /// Whether every pixel is opaque, as <see cref="FindWhetherOpaque"/> found once the pixels were made: the UI that is
    /// painted beneath it, where it covers, never shows. Any change to the pixels after that clears it.
    /// </summary>
    public bool IsOpaque { get; private set; }

    /// <summary>Whether the bottom row comes first, as in a picture that the GPU drew.</summary>
    public virtual bool IsBottomUp => false;

    /// <summary>
    /// Whether the host may keep the pixels on the GPU alone once it has a copy, after which they change only through
    /// <see cref="Write"/> and <see cref="Clear"/>.
    /// </summary>
    public bool MayLetGoOfPixels { get; init; }

    /// <summary>Whether the pixels are on the GPU alone.</summary>
    public bool HasLetGoOfPixels => _blocks is not null;

    /// <summary>Made on first use. Call <see cref="MarkChanged()"/> after writing.</summary>
    public byte[] Pixels =>
        _blocks is null
            ? _pixels ??= new byte[Width * Height * 4]
            : throw new InvalidOperationException($"The texture {Name} keeps its pixels on the GPU alone.");

    /// <summary>A block of pixels, top row first, for a texture whose pixels are on the GPU alone.</summary>
    public readonly record struct Block(int Left, int Top, int Width, int Height, byte[] Texels);

    /// <summary>Puts a block of pixels in place, into <see cref="Pixels"/> or, if there are none, for the host.</summary>
    public void Write(in Block block)
    {
        if (_blocks is not null)
        {
            _blocks.Add(block);
            Version++;
            IsOpaque = false;
            return;
        }
        for (var row = 0; row < block.Height; row++)
            block
                .Texels.AsSpan(row * block.Width * 4, block.Width * 4)
                .CopyTo(Pixels.AsSpan(((block.Top + row) * Width + block.Left) * 4));
        MarkChanged(block.Top, block.Height);
    }

    /// <summary>Makes every pixel transparent.</summary>
    public void Clear()
    {
        if (_blocks is null)
        {
            // Pixels not made yet are made transparent: clearing them would only make the whole picture resident for
            // nothing, sixteen megabytes for the UI's atlas in the start screen's first frame.
            if (_pixels is not null)
                Array.Clear(_pixels);
            MarkChanged();
            return;
        }
        _blocks.Clear();
        _isClearPending = true;
        Version++;
        IsOpaque = false;
    }

    /// <summary>Looks at every pixel as it stands, for <see cref="IsOpaque"/>.</summary>
    public void FindWhetherOpaque() => IsOpaque = AreOpaque(Pixels);

    // Alpha is each pixel's last byte, the top one of the pixel read as a number, so an opaque pixel reads 0xFF000000
    // or more. Elsewhere nothing is taken for opaque.
    private static bool AreOpaque(ReadOnlySpan<byte> rgba)
    {
        if (!BitConverter.IsLittleEndian)
            return false;
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        var opaque = new Vector<uint>(0xFF000000);
        var i = 0;
        for (; i <= pixels.Length - Vector<uint>.Count; i += Vector<uint>.Count)
            if (!Vector.GreaterThanOrEqualAll(new Vector<uint>(pixels[i..]), opaque))
                return false;
        for (; i < pixels.Length; i++)
            if (pixels[i] < 0xFF000000)
                return false;
        return true;
    }

    /// <summary>For the host, once the GPU has a copy of a texture that allows it: the pixels go.</summary>
    /// <remarks>A texture with mipmaps keeps them, since its smaller levels are made from them.</remarks>
    public void LetGoOfPixels()
    {
        if (!MayLetGoOfPixels || HasMipmaps || _blocks is not null)
            return;
        _pixels = null;
        _blocks = [];
        _changedTop = _changedBottom = 0;
    }

    /// <summary>For the host: whether it must first make the whole picture transparent, and the blocks to copy after.</summary>
    public (bool Clears, Block[] Blocks) TakeBlocks()
    {
        var taken = (_isClearPending, _blocks is { Count: > 0 } blocks ? blocks.ToArray() : []);
        _isClearPending = false;
        _blocks?.Clear();
        return taken;
    }

    public void SetPixel(int x, int y, Color color)
    {
        BitConverter.TryWriteBytes(Pixels.AsSpan((y * Width + x) * 4), color.ToRgba32());
        MarkChanged(y, 1);
    }

    public void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int firstRow, int rowCount)
    {
        _changedTop = _changedBottom == 0 ? firstRow : Math.Min(_changedTop, firstRow);
        _changedBottom = Math.Max(_changedBottom, firstRow + rowCount);
        Version++;
        IsOpaque = false;
    }

    /// <summary>For the host: the rows written since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (_changedTop, _changedBottom - _changedTop);
        _changedTop = _changedBottom = 0;
        return rows;
    }
}
