namespace Windage.RaylibHost;

/// <summary>
/// Where the cursor stood at the last press or key, for as long as that press may be the one that closed a window and
/// so gave the view back: what the hand moved since then is the game's first turn once the cursor is captured.
/// </summary>
internal sealed class LastPress
{
    /// <summary>
    /// A window closed by a press gives up the cursor within a few frames of it, however long those frames take: the
    /// frame that handles the press may build the fight's HUD again, which on a busy machine takes half a second.
    /// </summary>
    public const int FreshFrames = 3;

    /// <summary>On a fast machine those frames may be many more, and pass as quickly.</summary>
    public const double FreshSeconds = 0.25;

    private Vector2? _at;
    private int _frame;
    private double _when;

    public void Take(Vector2 cursor, int frame, double now)
    {
        _at = cursor;
        _frame = frame;
        _when = now;
    }

    public void Forget() => _at = null;

    /// <summary>Where the last press stood, if it is recent enough to have closed the window that gives up the cursor.</summary>
    public Vector2? Fresh(int frame, double now) =>
        _at is { } at && (frame - _frame <= FreshFrames || now - _when <= FreshSeconds) ? at : null;
}
