namespace Windage.Engine.UI;

/// <summary>
/// Keeps a quick series of clicks from working what its first clicks opened, counted in real time so that it holds at
/// any frame rate. Presses of the mouse that follow each other quickly at one place are a series, whatever their count:
/// a double click, or a triple click (a double click and a new click's first press). A press of the series reaches
/// nothing when the widget under it came there after the series began and has not been on the screen for longer than a
/// hand answers the eye, so that a dialog, a window or a button that opens where another stood takes no part of the
/// clicks that opened it, while a steady hand that clicks on where the dialog came has its next click count. The widget
/// that stood there, or one redrawn in its place (parked and taken again from a pool, or a new copy of it under the same
/// names), loses only a double click's second press, and only while it has not been on the screen that long since it
/// was redrawn: a quick double click on a button that its first click redraws counts once, and a calm hand that claims
/// row after row of a list that redraws has every click count.
/// </summary>
internal sealed class PressSeries
{
    /// <summary>The longest pause between two presses of a series: a desktop's double-click time.</summary>
    private const double Seconds = 0.5;

    /// <summary>
    /// How long a widget must have been on the screen before a press can be meant for it: quicker than a hand answers
    /// what the eye has just seen.
    /// </summary>
    private const double Guard = 0.2;

    /// <summary>How far the mouse may stray from the first press and still be in the series.</summary>
    private const float Pixels = 8;

    private readonly List<string> _firstPlace = [];
    private double _lastPressAt = double.NegativeInfinity;
    private double _firstPressAt = double.NegativeInfinity;
    private int _presses;
    private Vector2 _firstAt;
    private SceneObject? _first;
    private int _firstFrame;

    /// <summary>Counts a press of the mouse heard in this frame on what was hit, and says whether it must reach nothing.</summary>
    public bool Ignores(Vector2 point, SceneObject? hit)
    {
        // The press was made after the events heard last were taken in, as the frame before this one began, and
        // before this one began.
        var (madeAfter, madeBefore) = (Time.RealTimeAtFrame(Time.Frame - 1), Time.RealTimeAtFrame(Time.Frame));
        var reached = hit.NearestWith<IPointerHandler>();
        var isStray = Ignores(point, reached, madeAfter, madeBefore) || IsTooSoonFor(hit, point, madeAfter);
        if (Continues(point, madeAfter))
            _presses++;
        else
            Begin(point, reached, madeBefore);
        _lastPressAt = madeBefore;
        return isStray;
    }

    /// <summary>Whether a press made now on what was hit, heard in the next frame, would reach nothing, without counting it.</summary>
    public bool WouldIgnore(Vector2 point, SceneObject? hit)
    {
        var (madeAfter, madeBefore) = (Time.RealTimeAtFrame(Time.Frame), Time.RealElapsedExact);
        return Ignores(point, hit.NearestWith<IPointerHandler>(), madeAfter, madeBefore)
            || IsTooSoonFor(hit, point, madeAfter);
    }

    // A confirmation is answered only by a press made once it has stood fully shown for a moment, by a hand that was
    // not still clicking on what opened it: judged by the soonest that the press could have been made.
    private bool IsTooSoonFor(SceneObject? hit, Vector2 point, double madeAfter)
    {
        if (ConfirmationGuard.Over(hit) is not { } guard)
            return false;
        var shownAt = guard.ShownAt;
        return madeAfter - (shownAt + guard.Opening) < ConfirmationGuard.Settle
            || (Continues(point, madeAfter) && _firstPressAt < shownAt);
    }

    // Whether the series goes on is judged by the soonest that the press could have been made, so that a press heard
    // after a slow or hung frame is still part of the double click that it ends. Whether the player could have seen a
    // widget redrawn where the first press found it is judged by the latest, so that a calm click on a list's row counts
    // at any frame rate; whether they could have seen another widget that came there, by the soonest, so that a double
    // click heard a slow frame late still leaves what its first click opened.
    private bool Ignores(Vector2 point, SceneObject? reached, double madeAfter, double madeBefore)
    {
        if (reached is null || !Continues(point, madeAfter))
            return false;
        var shown = reached.Enabled<IPointerHandler>() is Component { EnabledFrame: var enabled } ? enabled : 0;
        if (StandsInPlaceOfFirst(reached))
            // Shown again since the series began, it is on the screen from the start of the frame after.
            return EndsADoubleClick && shown >= _firstFrame && madeBefore - Time.RealTimeAtFrame(shown + 1) < Guard;
        // Another widget came under the pointer once the first press had been heard, at the soonest.
        return madeAfter - Time.RealTimeAtFrame(Math.Max(shown, _firstFrame) + 1) < Guard;
    }

    private void Begin(Vector2 point, SceneObject? reached, double madeBefore)
    {
        (_firstAt, _first, _firstFrame, _presses, _firstPressAt) = (point, reached, Time.Frame, 1, madeBefore);
        _firstPlace.Clear();
        for (var node = reached?.Transform; node is not null; node = node.Parent)
            _firstPlace.Add(node.Owner.Name);
    }

    // The second, fourth, ... press of a series: a triple click is a double click and a new click's first press.
    private bool EndsADoubleClick => _presses % 2 == 1;

    private bool Continues(Vector2 point, double madeAfter) =>
        madeAfter - _lastPressAt < Seconds && Vector2.Distance(point, _firstAt) <= Pixels;

    // The same node, or one that a list or a panel has made again in its place: the same names all the way up.
    private bool StandsInPlaceOfFirst(SceneObject reached)
    {
        if (reached == _first)
            return true;
        var depth = 0;
        for (var node = reached.Transform; node is not null; node = node.Parent, depth++)
            if (depth >= _firstPlace.Count || node.Owner.Name != _firstPlace[depth])
                return false;
        return depth == _firstPlace.Count && depth > 0;
    }
}
