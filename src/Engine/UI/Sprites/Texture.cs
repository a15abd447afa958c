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

    /// <summary>Whether the bottom row comes first, as in a picture that the GPU drew.</summary>
    public virtual bool IsBottomUp => false;

    /// <summary>Made on first use. Call <see cref="MarkChanged()"/> after writing.</summary>
    public byte[] Pixels => _pixels ??= new byte[Width * Height * 4];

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
    }

    /// <summary>For the host: the rows written since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (_changedTop, _changedBottom - _changedTop);
        _changedTop = _changedBottom = 0;
        return rows;
    }
}
