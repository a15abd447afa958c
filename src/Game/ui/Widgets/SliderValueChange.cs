namespace FrameWork;

/// <summary>A health bar on which each change flashes between the old and the new value.</summary>
public sealed class SliderValueChange : Component
{
    public Slider mainSlider = null!;
    public RangeSlider secondSlider = null!;

    /// <summary>The colour that a flash starts from.</summary>
    public Color color = Color.White;
    public float whiteShowTime = 0.1f;
    public Ease whiteShowEase = Ease.OutQuad;
    public float whiteHideTime = 0.35f;
    public Ease whiteHideEase = Ease.InQuad;
    public Vector3 endSize = new(1, 1.5f, 1);
    public float sizeChangeTime = 0.3f;
    public Ease sizeChangeEase = Ease.OutQuad;

    private Sequence? mSequence;

    public float currentValue { get; private set; }
    public float lastValue { get; private set; }

    private Image whiteImg => secondSlider.FillRect.Require<Image>();

    public void ChangeValue(float value)
    {
        currentValue = Math.Clamp(value, 0, 1);
        SetValue();
        secondSlider.Show(currentValue, lastValue);
        whiteImg.Color = color;
        whiteImg.Transform.TweenScale(endSize, sizeChangeTime).WithEase(sizeChangeEase);
        mSequence = Tweens
            .Sequence()
            .For(this)
            .Append(whiteImg.TweenColor(Color.White, whiteShowTime).WithEase(whiteShowEase))
            .Append(whiteImg.TweenColor(default, whiteHideTime).WithEase(whiteHideEase))
            .OnComplete(ResetWhiteBar);
        lastValue = currentValue;
    }

    /// <summary>Counts as full from now on, without showing it.</summary>
    public void ResetValue() => currentValue = lastValue = 1;

    public void SetValue() => mainSlider.Value = currentValue;

    public void ResetWhiteBar()
    {
        mSequence?.Kill();
        mSequence = null;
        whiteImg.Color = default;
        whiteImg.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Shows a value at once, with no loss to flash.</summary>
    public void JumpTo(float value) => mainSlider.Value = currentValue = lastValue = Math.Clamp(value, 0, 1);

    protected override void Enabled()
    {
        lastValue = mainSlider.Value;
        whiteImg.Color = default;
    }
}
