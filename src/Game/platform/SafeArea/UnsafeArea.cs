/*
 * Lays a panel over the strip between one screen edge and the safe area, by anchors that are
 * shares of the parent.
 */
namespace Notch.AutoScreen;

/// <summary>Stretches a panel over one strip that the cut-out covers.</summary>
public sealed class UnsafeArea : SafeAreaBase
{
    public enum Position
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    public Position position;

    public override void UpdateRect(Rect safeArea, int width, int height)
    {
        var size = new Vector2(width, height);
        if (safeArea.Size == size)
        {
            // With nothing covered, the inherited reset collapses both anchors to the centre with
            // zero size, so the panel spans nothing.
            ResetRect();
            return;
        }
        var (min, max) = (safeArea.Min / size, safeArea.Max / size);
        var (from, to) = position switch
        {
            Position.Top => (new(0, max.Y), Vector2.One),
            Position.Bottom => (Vector2.Zero, new(1, min.Y)),
            Position.Left => (Vector2.Zero, new(min.X, 1)),
            _ => (new Vector2(max.X, 0), Vector2.One),
        };
        Span(from, to);
    }
}
