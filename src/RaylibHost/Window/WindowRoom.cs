namespace Windage.RaylibHost;

/// <summary>
/// What of a monitor a window may take: all of it but the desktop's bars (a top bar, a task bar or dock) and the
/// window's own title bar and borders, which the window system draws outside the game's area.
/// </summary>
public static class WindowRoom
{
    // The bars of the common desktops with a title bar, and a dock or borders beside. The window system does not tell
    // where they stand before the window is open, and not at all without a window manager.
    private const int BarsHeight = 128,
        BarsWidth = 96;

    /// <summary>The game's area on a monitor of this size: the room left by the bars, never below the least size.</summary>
    public static (int Width, int Height) On(int monitorWidth, int monitorHeight, int leastWidth, int leastHeight) =>
        (Math.Max(leastWidth, monitorWidth - BarsWidth), Math.Max(leastHeight, monitorHeight - BarsHeight));

    /// <summary>The wanted size, shrunk as a whole (keeping its shape) until it fits the room.</summary>
    public static (int Width, int Height) Fit(int width, int height, (int Width, int Height) room)
    {
        var scale = Math.Min(1, Math.Min((float)room.Width / width, (float)room.Height / height));
        return ((int)MathF.Floor(width * scale), (int)MathF.Floor(height * scale));
    }
}
