using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>A HUD widget that stands over a point in the world. Its container must fill the canvas.</summary>
public abstract class WorldIcon : Widget
{
    // Out of sight but still active, so that turning round costs nothing.
    private static readonly Vector2 Parked = new(0, -10000);

    // Against the eye's forward axis rather than through its whole chain of parents: sixty bars ask every frame.
    protected static bool IsBehind(Vector3 point) =>
        Eye is { } eye && Vector3.Dot(point - eye.Transform.Position, eye.Transform.Forward) < 0;

    protected static Vector2 Project(Vector3 point) => UIUtility.Convert3DToUI(Eye, point);

    protected void Park() => Rect.AnchoredPosition = Parked;

    /// <summary>Stands over <paramref name="point"/>, unless it or <paramref name="body"/> is behind the camera.</summary>
    /// <returns>False when it was parked, the body or the point being behind the camera.</returns>
    protected bool Follow(Vector3 body, Vector3 point)
    {
        if (Eye == null)
            return true;
        // A point behind the eye projects mirrored, somewhere on the screen, though its body stands in front.
        var isBehind = IsBehind(body) || IsBehind(point);
        Rect.AnchoredPosition = isBehind ? Parked : Project(point);
        return !isBehind;
    }
}
