namespace Windage.Engine.UI;

/// <summary>Aims virtual pointers at widgets.</summary>
public static class PointerExtensions
{
    /// <summary>Whether a press on the widget's centre would reach it: it is shown, and nothing covers it.</summary>
    public static bool IsReachable(this Component widget) =>
        widget.Exists()
        && widget.Owner.IsActive
        && UISystem.Current.AcceptsInput
        && UISystem.Current.HitTest(widget.Rect().ScreenCentre) is { } hit
        && hit.Transform.IsWithin(widget.Transform);

    /// <summary>Presses the widget's centre if it is reachable, so that a key never presses what covers its widget.</summary>
    public static bool TryPress(this Pointer pointer, Component widget)
    {
        if (!widget.IsReachable())
            return false;
        pointer.Press(widget.Rect().ScreenCentre);
        return true;
    }
}
