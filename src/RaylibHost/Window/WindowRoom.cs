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

    /// <summary>A size that the player chose, cut on each side to the room, and never below the least size.</summary>
    public static (int Width, int Height) Cut(
        int width,
        int height,
        (int Width, int Height) room,
        (int Width, int Height) least
    ) => (Math.Clamp(width, least.Width, room.Width), Math.Clamp(height, least.Height, room.Height));

    /// <summary>
    /// The corner for a window of this size: where it stands, while the whole window lies on the monitor there, or else
    /// centred on the monitor, as a new window opens, which leaves the desktop's bars their room.
    /// </summary>
    public static (int X, int Y) Place(
        (int X, int Y) corner,
        (int Width, int Height) size,
        (int X, int Y, int Width, int Height) monitor
    )
    {
        var isWhole =
            corner.X >= monitor.X
            && corner.Y >= monitor.Y
            && corner.X + size.Width <= monitor.X + monitor.Width
            && corner.Y + size.Height <= monitor.Y + monitor.Height;
        return isWhole
            ? corner
            : (monitor.X + (monitor.Width - size.Width) / 2, monitor.Y + (monitor.Height - size.Height) / 2);
    }

    /// <summary>The wanted size, shrunk as a whole (keeping its shape) until it fits the room.</summary>
    public static (int Width, int Height) Fit(int width, int height, (int Width, int Height) room)
    {
        var scale = Math.Min(1, Math.Min((float)room.Width / width, (float)room.Height / height));
        return ((int)MathF.Floor(width * scale), (int)MathF.Floor(height * scale));
    }
}
