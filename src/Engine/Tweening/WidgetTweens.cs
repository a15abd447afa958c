/*
 * Ties single properties of widgets to Tweens.To, which picks the blend and reads the start value
 * when the tween begins. The target is the very component passed in, so KillTweens on that
 * component stops these tweens but not those made on its transform.
 */
using Windage.Engine.UI;

namespace Windage.Engine.Tweening;

/// <summary>Tweens of widgets; each has its widget as its target.</summary>
public static class WidgetTweens
{
    /// <summary>
    /// Writes the whole colour at each step, unlike the tint of TweenPlayer, which keeps the
    /// graphic's present alpha.
    /// </summary>
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, end, duration).For(graphic);

    public static ValueTween<float> TweenFade(this Graphic graphic, float end, float duration) =>
        Tweens.To(() => graphic.Alpha, value => graphic.Alpha = value, end, duration).For(graphic);

    /// <summary>
    /// Fades through the group's own Alpha and leaves the Alpha of single graphics as it is.
    /// </summary>
    public static ValueTween<float> TweenFade(this AlphaGroup group, float end, float duration) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, end, duration).For(group);

    public static ValueTween<float> TweenFill(this Image image, float end, float duration) =>
        Tweens.To(() => image.FillAmount, value => image.FillAmount = value, end, duration).For(image);

    public static ValueTween<float> TweenValue(this Slider slider, float end, float duration) =>
        Tweens.To(() => slider.Value, value => slider.Value = value, end, duration).For(slider);

    public static ValueTween<Vector2> TweenAnchoredPosition(this UIRect rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration).For(rect);

    public static ValueTween<Vector2> TweenSizeDelta(this UIRect rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, duration).For(rect);

    /// <summary>
    /// Passes over tweens that have joined a sequence; kill the sequence to stop those.
    /// </summary>
    public static void KillTweens(this Component component, bool complete = false) => Tweens.Kill(component, complete);
}
