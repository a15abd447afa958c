namespace FrameWork.GameGuide;

/// <summary>
/// Marks a widget that a guide's mask leaves uncovered and clickable, whatever the guide points at: the settings, where
/// a player in the middle of the first lessons may want another language. The guide steps aside for the window that it
/// opens, as for any pop-up, and starts over once the player is back.
/// </summary>
public sealed class StaysWithinReach : Widget
{
    private static List<StaysWithinReach> Shown => Own.Shown;

    /// <summary>Adds the marked widgets that are shown, where the mask keeps a hole.</summary>
    public static void AddShown(List<UIRect> holes)
    {
        foreach (var widget in Shown)
            if (widget.Owner.IsActive)
                holes.Add(widget.Rect());
    }

    /// <summary>Whether a point lies on a marked widget that is shown.</summary>
    public static bool Covers(Vector2 screenPoint)
    {
        foreach (var widget in Shown)
            if (widget.Owner.IsActive && widget.Rect().ContainsScreenPoint(screenPoint))
                return true;
        return false;
    }

    protected override void Enabled() => Shown.Add(this);

    protected override void Disabled() => Shown.Remove(this);

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly List<StaysWithinReach> Shown = [];
    }
}
