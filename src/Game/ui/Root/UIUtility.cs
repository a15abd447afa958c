using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>Puts widgets over things in the world.</summary>
public static class UIUtility
{
    /// <summary>Where a camera sees a point, in canvas units from the middle of the screen; zero without a camera.</summary>
    public static Vector2 Convert3DToUI(Camera? camera, Vector3 pos) =>
        camera.Exists()
        && UICommpont.Instance.UICanvas.Rect.TryScreenToLocal(camera.WorldToScreenPoint(pos).XY, out var local)
            ? local
            : Vector2.Zero;
}
