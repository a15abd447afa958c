namespace Windage.Engine.UI;

/// <summary>Moves its content, a direct child, by dragging and by the wheel. It glides after a drag and springs back at the ends.</summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 160;
    private const float GlideDecay = 3;
    private const float SpringRate = 16;
    private const float OverdragResistance = 0.35f;
    private const float RestSpeed = 4;
    private Vector2 _reported;
    private Vector2 _dragged;
    private Vector2 _wheelLeft;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content has moved.</summary>
    public event Action<Vector2>? ValueChanged;

    public UIRect Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool HasInertia { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>Canvas units a second.</summary>
    [NotCopied]
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>0 shows the content's left or bottom, 1 its right or top.</summary>
    [NotCopied]
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    [NotCopied]
    public float HorizontalPosition
    {
        get => Position(0);
        set => SetPosition(0, value);
    }

    [NotCopied]
    public float VerticalPosition
    {
        get => Position(1);
        set => SetPosition(1, value);
    }

    /// <summary>How much of the content does not fit.</summary>
    public Vector2 Overflow => Vector2.Max(Vector2.Zero, Content.Size - Rect.Size);

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    // How far the view's lower-left corner lies inside the content. Content shorter than the view rests by its pivot.
    private Vector2 Scrolled =>
        Rect.Rect.Min
        - Flat.Of(Content.Transform.LocalPosition)
        - Content.Rect.Min
        + Vector2.Max(Vector2.Zero, Rect.Size - Content.Size) * Content.Pivot;

    // The move that would bring the content back within its ends.
    private Vector2 Correction => (Scrolled - Vector2.Clamp(Scrolled, Vector2.Zero, Overflow)) * Axes;

    public void StopMovement() => Velocity = _wheelLeft = default;

    /// <summary>Moves just enough to show a node of the content.</summary>
    public void ScrollTo(UIRect item)
    {
        Rect.RebuildLayout();
        StopMovement();
        var box = item.ScreenRect;
        Move(
            Vector2.Min(Vector2.Zero, Rect.Rect.Max - Rect.ScreenToLocal(box.Max))
                + Vector2.Max(Vector2.Zero, Rect.Rect.Min - Rect.ScreenToLocal(box.Min))
        );
        Move(Correction);
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        IsDragging = true;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent e)
    {
        var step = (Rect.ScreenToLocal(e.Position) - Rect.ScreenToLocal(e.Position - e.Delta)) * Axes;
        _dragged += step;
        Move(Vector2.Dot(Correction, step) < 0 ? step * OverdragResistance : step);
        if (!IsElastic)
            Move(Correction);
    }

    public virtual void OnEndDrag(PointerEvent e) => IsDragging = false;

    public virtual void OnWheel(PointerEvent e)
    {
        Velocity = default;
        _wheelLeft += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * e.Wheel * UnitsPerNotch;
    }

    protected override void Disabled()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        var seconds = Time.UnscaledDelta;
        if (seconds <= 0)
            return;
        var catchUp = 1 - MathF.Exp(-SpringRate * seconds);
        if (IsDragging)
            Velocity = HasInertia ? Vector2.Lerp(Velocity, _dragged / seconds, catchUp) : default;
        else
            Coast(seconds, catchUp);
        _dragged = default;

        if (Content.AnchoredPosition == _reported)
            return;
        _reported = Content.AnchoredPosition;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private static Vector2 Ease(Vector2 left, float share) => left.LengthSquared() < 0.25f ? left : left * share;

    private void Coast(float seconds, float catchUp)
    {
        if (_wheelLeft != default)
        {
            var step = Ease(_wheelLeft, catchUp);
            _wheelLeft -= step;
            Move(step);
            if (Correction != default)
                _wheelLeft = default;
            Move(Correction);
        }

        Move(Velocity * seconds);
        var correction = Correction;
        Velocity *= MathF.Exp(-seconds * (correction == default ? GlideDecay : 2 * SpringRate));
        if (Velocity.Length() < RestSpeed)
            Velocity = default;
        if (correction.LengthSquared() > 1e-6f)
            Move(IsElastic ? Ease(correction, catchUp) : correction);
    }

    private void Move(Vector2 by)
    {
        if (by != default)
            Content.AnchoredPosition += by * Axes;
    }

    private float Position(int axis) => Overflow[axis] > 0 ? Scrolled[axis] / Overflow[axis] : Content.Pivot[axis];

    private void SetPosition(int axis, float value)
    {
        Rect.RebuildLayout();
        StopMovement();
        var move = Vector2.Zero;
        move[axis] = Scrolled[axis] - value * Overflow[axis];
        Move(move);
    }
}
