namespace FrameWork;

/// <summary>A position among a number of items, moved by dragging or the wheel, that comes to rest on a whole item.</summary>
public sealed class Scroller : Widget, IDragHandler, IWheelHandler
{
    private const float SnapSeconds = 0.25f;

    /// <summary>The canvas units from one item to the next.</summary>
    public float Step = 600;

    private Tween? _glide;
    private int _target;

    public event Action? Moved;
    public event Action<int>? SelectionChanged;

    public int TotalCount { get; set; }
    public float Position { get; private set; }

    private int Last => Math.Max(0, TotalCount - 1);

    public void ScrollTo(int index, float seconds, Ease ease)
    {
        _glide?.Kill();
        _target = Math.Clamp(index, 0, Last);
        _glide = Tweens.Value(Position, _target, seconds, MoveTo).WithEase(ease).Unscaled().For(this);
        SelectionChanged?.Invoke(_target);
    }

    public void OnBeginDrag(PointerEvent e) => _glide?.Kill();

    public void OnDrag(PointerEvent e) =>
        MoveTo(Position - (Rect.ScreenToLocal(e.Position) - Rect.ScreenToLocal(e.Position - e.Delta)).X / Step);

    public void OnEndDrag(PointerEvent e) => ScrollTo((int)MathF.Round(Position), SnapSeconds, Ease.OutCubic);

    public void OnWheel(PointerEvent e) => ScrollTo(_target - Math.Sign(e.Wheel), SnapSeconds, Ease.OutCubic);

    private void MoveTo(float position)
    {
        Position = Math.Clamp(position, 0, Last);
        Moved?.Invoke();
    }
}
