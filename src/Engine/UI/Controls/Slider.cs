/*
 * Holds a number as it was given and applies the limits and rounding each time it is read. Presses
 * and drags set Fraction, which goes through Value to Set; there the anchors of the fill and
 * handle are updated before ValueChanged is raised.
 */
namespace Windage.Engine.UI;

/// <summary>A value between two limits. The fill and the handle are anchored along their parents.</summary>
public class Slider : Control, IDragHandler
{
    private float _value;

    public Slider() => PressedScale = 1;

    public event Action<float>? ValueChanged;

    public UIRect? Fill { get; set; }
    public UIRect? Handle { get; set; }

    /// <summary>Runs from the bottom up instead of from left to right.</summary>
    public bool IsVertical { get; set; }
    public bool WholeNumbers { get; set; }
    public float Min
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }
    public float Max
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = 1;
    public float Value
    {
        get => Limit(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value from 0 to 1.</summary>
    [NotCopied]
    public float Fraction
    {
        // An empty or reversed range gives 0 instead of a division by zero.
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        OnDrag(e);
    }

    public virtual void OnDrag(PointerEvent e)
    {
        // The parent of the handle, or else of the fill, is the track, since their anchors are
        // fractions of it.
        var track = (Handle ?? Fill)?.Transform.Parent?.Rect() ?? Rect;
        if (!IsUsable || track.Rect.IsEmpty)
            return;
        var fraction = (track.ScreenToLocal(e.Position) - track.Rect.Min) / track.Size;
        Fraction = IsVertical ? fraction.Y : fraction.X;
    }

    protected override void Enabled() => ShowValue();

    /// <summary>
    /// Math.Clamp throws when its lower limit exceeds the upper, as it can while Min and Max are
    /// set one by one.
    /// </summary>
    private float Limit(float value) => Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));

    private void Set(float value, bool notify)
    {
        // Limited values are compared: with Max at 10, going from 10 to 15 raises nothing.
        var before = Value;
        // Kept as given, so that a value set before its limits is not lost.
        _value = float.IsNaN(value) ? Min : value;
        ShowValue();
        if (notify && Value != before)
            ValueChanged?.Invoke(Value);
    }

    private void ShowValue()
    {
        if (Fill is not null)
            Fill.AnchorMax = Along(Fill.AnchorMax);
        if (Handle is not null)
            (Handle.AnchorMin, Handle.AnchorMax) = (Along(Handle.AnchorMin), Along(Handle.AnchorMax));
    }

    private Vector2 Along(Vector2 anchor) => IsVertical ? anchor with { Y = Fraction } : anchor with { X = Fraction };
}
