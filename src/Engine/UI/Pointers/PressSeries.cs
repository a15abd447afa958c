namespace Windage.Engine.UI;

/// <summary>
/// Keeps a double click from working what its first click opened. Presses of the mouse that follow each other quickly
/// at one place are a series; a later press of it reaches nothing when the widget under it is another than the first
/// press found there, or the same one shown again since (hidden and shown, as a panel redraws a button for its next
/// state). So a dialog, a window or a button that opens where another stood takes no part of the press or the double
/// click that opened it, while a series on a widget that stays (a skip that asks for a double click) counts every press.
/// </summary>
internal sealed class PressSeries
{
    /// <summary>
    /// The longest pause between two presses of a series: a desktop's double-click time. It is counted in frame time,
    /// where a stall counts a third of a second at most: a press made while the window hung over what the last one
    /// opened was made before the player could see it.
    /// </summary>
    private const double Seconds = 0.5;

    /// <summary>How far the mouse may stray from the first press and still be in the series.</summary>
    private const float Pixels = 8;

    private double _lastPressAt = double.NegativeInfinity;
    private Vector2 _firstAt;
    private int _firstFrame;
    private SceneObject? _first;

    /// <summary>Counts a press of the mouse on what was hit, and says whether it must reach nothing.</summary>
    public bool Ignores(Vector2 point, SceneObject? hit)
    {
        var now = Time.UnscaledElapsed;
        var isStray = WouldIgnore(point, hit);
        if (!Continues(point, now))
            (_firstAt, _firstFrame, _first) = (point, Time.Frame, hit.NearestWith<IPointerHandler>());
        _lastPressAt = now;
        return isStray;
    }

    /// <summary>Whether a press now on what was hit would reach nothing, without counting it.</summary>
    public bool WouldIgnore(Vector2 point, SceneObject? hit)
    {
        if (!Continues(point, Time.UnscaledElapsed))
            return false;
        var reached = hit.NearestWith<IPointerHandler>();
        return reached != _first
            || reached?.Enabled<IPointerHandler>() is Component { EnabledFrame: var shown } && shown >= _firstFrame;
    }

    private bool Continues(Vector2 point, double now) =>
        now - _lastPressAt < Seconds && Vector2.Distance(point, _firstAt) <= Pixels;
}
