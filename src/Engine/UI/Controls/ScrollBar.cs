/*
 * Mirrors a scroll view in a thumb: LateUpdate sets the thumb's anchors from the view, while a
 * drag changes just the view's position and the thumb follows at the next update.
 */
namespace Windage.Engine.UI;

/// <summary>Shows and drags the position of the scroll view above it. Its thumb hides while all of the content fits.</summary>
public sealed class ScrollBar : Widget, IDragHandler
{
    private const float SmallestThumb = 0.1f;
    private ScrollView? _view;

    public UIRect Thumb { get; set; } = null!;

    public void OnDrag(PointerEvent e)
    {
        if (_view is null || !Thumb.Owner.ActiveSelf)
            return;
        // Divides by the thumb's free travel: 20 units on a 300 bar with a 100 thumb move the view
        // by 0.1. The floor of 1 avoids dividing by zero.
        var step =
            (Rect.ScreenToLocal(e.Position) - Rect.ScreenToLocal(e.Position - e.Delta))
            / Vector2.Max(Vector2.One, Rect.Size - Thumb.Size);
        if (_view.Vertical)
            _view.VerticalPosition = Math.Clamp(_view.VerticalPosition + step.Y, 0, 1);
        else
            _view.HorizontalPosition = Math.Clamp(_view.HorizontalPosition + step.X, 0, 1);
    }

    protected override void Enabled() => _view = Owner.GetInParent<ScrollView>();

    protected override void LateUpdate()
    {
        if (_view is null)
            return;
        var axis = _view.Vertical ? 1 : 0;
        Thumb.Owner.SetActive(_view.Overflow[axis] > 1);
        if (!Thumb.Owner.ActiveSelf)
            return;
        var length = Math.Max(SmallestThumb, _view.Rect.Size[axis] / _view.Content.Size[axis]);
        var (min, max) = (Thumb.AnchorMin, Thumb.AnchorMax);
        // A view of 250 on content of 1000 gives length 0.25; at position 0.5 the thumb spans
        // 0.375 to 0.625.
        min[axis] = Math.Clamp(_view.NormalizedPosition[axis], 0, 1) * (1 - length);
        max[axis] = min[axis] + length;
        (Thumb.AnchorMin, Thumb.AnchorMax) = (min, max);
    }
}
