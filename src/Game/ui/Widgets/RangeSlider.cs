namespace FrameWork;

/// <summary>Stretches a fill between two fractions of its width, in either order.</summary>
public sealed class RangeSlider : Widget
{
    public UIRect FillRect = null!;

    public float LowValue { get; private set; }
    public float HighValue { get; private set; }

    public void Show(float low, float high)
    {
        (LowValue, HighValue) = (low, high);
        FillRect.AnchorMin = FillRect.AnchorMin with { X = Math.Min(low, high) };
        FillRect.AnchorMax = FillRect.AnchorMax with { X = Math.Max(low, high) };
    }
}
