/*
 * Passes through the engine's screen size on each read, so a resize shows at once.
 */
namespace Notch.AutoScreen;

public static class Screen
{
    public static int width => Windage.Engine.Screen.Width;
    /// <summary>
    /// Covers the full screen from the zero corner, with no margin taken off.
    /// </summary>
    public static Rect safeArea => new(Vector2.Zero, Windage.Engine.Screen.Size);

    public static int height => Windage.Engine.Screen.Height;
}
