namespace FrameWork;

/// <summary>Lays out the two segments of a property bar that is so wide and starts at this anchored x.</summary>
public readonly record struct BarGeometry(float Width, float Origin)
{
    public static readonly BarGeometry Narrow = new(360, -126.8f),
        Standard = new(400, -126),
        Wide = new(462, -271);

    private const float Gap = 3;
    private const float SmallestChange = 10;

    /// <summary>The widths of the value and of the change after it, with the gap between them taken off.</summary>
    public (float First, float Second) Measure(
        float smallValue,
        float bigValue,
        float maxValue,
        float minPercent,
        bool isCapped = true
    )
    {
        if (maxValue <= 0)
            return default;
        var first = (minPercent * maxValue + (1 - minPercent) * smallValue) / maxValue * Width;
        var second = Math.Max(0, bigValue - smallValue) / maxValue * Width;
        if (second is > 0 and < SmallestChange)
            second = SmallestChange;
        if (isCapped && first > Width)
            (first, second) = (Width, 0);
        return first > Gap ? (first - Gap, second) : (first, second > 2 * Gap ? second - Gap : second);
    }

    public void Lay(
        UIRect first,
        UIRect second,
        float smallValue,
        float bigValue,
        float maxValue,
        float minPercent,
        bool isCapped = true
    )
    {
        var widths = Measure(smallValue, bigValue, maxValue, minPercent, isCapped);
        first.SizeDelta = first.SizeDelta with { X = widths.First };
        second.SizeDelta = second.SizeDelta with { X = widths.Second };
        second.AnchoredPosition = second.AnchoredPosition with { X = widths.First + Origin + Gap };
    }
}
