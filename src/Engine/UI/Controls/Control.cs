namespace Windage.Engine.UI;

/// <summary>Something the player works. It lightens under the cursor, sinks when pressed and greys when disabled, with all below it.</summary>
public abstract class Control : Widget, IPressHandler, IHoverHandler, IBranchStyle
{
    private const float HoverLift = 0.11f;
    private const float PressedShade = 0.82f;
    private const float ResponseSeconds = 0.08f;
    private int _presses;
    private float _hover;
    private float _sink;

    public bool IsInteractable { get; set; } = true;

    /// <summary>Clear it for a control that should look the same in every state, such as a backdrop.</summary>
    public bool ShowsState { get; set; } = true;
    public Color DisabledTint { get; set; } = new(0.72f, 0.78f, 0.86f, 0.55f);

    /// <summary>How small it is drawn while pressed; its rectangle does not change.</summary>
    public float PressedScale { get; set; } = 0.97f;

    public bool IsHovered { get; private set; }
    public bool IsPressed => _presses > 0 && IsUsable;

    /// <summary>Shown, interactable, and in no locked group.</summary>
    public bool IsUsable
    {
        get
        {
            if (!IsInteractable || !IsEnabled || !Owner.IsActive)
                return false;
            for (var node = Transform; node is not null; node = node.Parent)
                if (node.Owner.Enabled<AlphaGroup>() is { IsInteractable: false })
                    return false;
            return true;
        }
    }

    public virtual void OnPress(PointerEvent e) => _presses++;

    public virtual void OnRelease(PointerEvent e) => _presses = Math.Max(0, _presses - 1);

    public virtual void OnEnter(PointerEvent e) => IsHovered = true;

    public virtual void OnExit(PointerEvent e) => IsHovered = false;

    /// <summary>Drops a press that is under way.</summary>
    public virtual void OnCancel() => _presses = 0;

    void IBranchStyle.Apply(ref BranchStyle style)
    {
        if (!ShowsState)
            return;
        if (!IsInteractable)
        {
            style.Tint *= DisabledTint;
            style.IsGrey |= DisabledTint != Color.White;
            return;
        }

        var step = Time.UnscaledDelta / ResponseSeconds;
        _hover = Math.Clamp(_hover + (IsHovered && IsUsable ? step : -step), 0, 1);
        _sink = IsPressed ? 1 : Math.Max(0, _sink - step);
        var shade = float.Lerp(1, PressedShade, _sink);
        style.Tint *= new Color(shade, shade, shade, 1);
        style.Lift = Math.Max(style.Lift, HoverLift * _hover * (1 - _sink));
        if (_sink > 0)
            style.ScaleAbout(Rect.ScreenCentre, float.Lerp(1, PressedScale, _sink));
    }

    protected override void Disabled()
    {
        _presses = 0;
        _hover = _sink = 0;
        IsHovered = false;
    }
}
