namespace Windage.Engine;

/// <summary>The window's drawable area in pixels. Screen points start at the lower left, with y up.</summary>
public static class Screen
{
    /// <summary>The density at which mouse movement is reported.</summary>
    public const float Dpi = 96;

    public static int Width => Runtime.Get<State>().Width;
    public static int Height => Runtime.Get<State>().Height;
    public static Vector2 Size => new(Width, Height);
    public static Vector2 Centre => Size / 2;
    public static float Aspect => (float)Width / Height;

    /// <summary>Whether a windowed host fills the monitor with the game. The player sets it; a headless run ignores it.</summary>
    public static bool IsFullScreen
    {
        get => Runtime.Get<State>().IsFullScreen;
        set => Runtime.Get<State>().IsFullScreen = value;
    }

    /// <summary>Whether a windowed host waits for the monitor's refresh to show each frame.</summary>
    public static bool HasVerticalSync
    {
        get => Runtime.Get<State>().HasVerticalSync;
        set => Runtime.Get<State>().HasVerticalSync = value;
    }

    /// <summary>
    /// The size asked of a windowed host for its window whenever it is not full screen, as the player last left it;
    /// null leaves the window as it opened. The player's own resizing of the window goes on from there.
    /// </summary>
    public static (int Width, int Height)? WindowedSize
    {
        get => Runtime.Get<State>().WindowedSize;
        set => Runtime.Get<State>().WindowedSize = value;
    }

    /// <summary>Raised after the size has changed.</summary>
    public static event Action Resized
    {
        add => Runtime.Get<State>().Resized += value;
        remove => Runtime.Get<State>().Resized -= value;
    }

    /// <summary>Called by the host. The empty size of a minimised window is ignored.</summary>
    public static void Resize(int width, int height)
    {
        var state = Runtime.Get<State>();
        if (width <= 0 || height <= 0 || (width == state.Width && height == state.Height))
            return;
        (state.Width, state.Height) = (width, height);
        state.Resized?.Invoke();
    }

    private sealed class State
    {
        public int Width = 1920;
        public int Height = 1080;
        public bool IsFullScreen;
        public bool HasVerticalSync = true;
        public (int Width, int Height)? WindowedSize;
        public Action? Resized;
    }
}
