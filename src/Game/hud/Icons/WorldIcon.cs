using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>A HUD widget that stands over a point in the world. Its container must fill the canvas.</summary>
public abstract class WorldIcon : Widget
{
    // Out of sight but still active, so that turning round costs nothing.
    private static readonly Vector2 Parked = new(0, -10000);

    protected static bool IsBehind(Vector3 point) => Eye is { } eye && eye.Transform.InverseTransformPoint(point).Z < 0;

    protected static Vector2 Project(Vector3 point) => UIUtility.Convert3DToUI(Eye, point);

    protected void Park() => Rect.AnchoredPosition = Parked;

    /// <summary>Stands over <paramref name="point"/>, unless <paramref name="body"/> is behind the camera.</summary>
    protected void Follow(Vector3 body, Vector3 point)
    {
        if (Eye != null)
            Rect.AnchoredPosition = IsBehind(body) ? Parked : Project(point);
    }
}
