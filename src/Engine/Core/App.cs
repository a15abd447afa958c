namespace Windage.Engine;

/// <summary>The application as the game sees it: its files, settings, focus and end.</summary>
public static class App
{
    /// <summary>Such as "1.0.0".</summary>
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Whether the host may let the system blank the screen.</summary>
    public static bool AllowScreenSleep
    {
        get => Current.AllowScreenSleep;
        set => Current.AllowScreenSleep = value;
    }

    public static string DataFolder => Runtime.Current.Options.DataFolder;

    /// <summary>The frame rate at which a windowed host caps the game.</summary>
    public static int TargetFrameRate
    {
        get => Current.TargetFrameRate;
        set => Current.TargetFrameRate = value;
    }

    /// <summary>
    /// Whether the host lifts its cap for now and shows frames as fast as they come, as a loading screen wants: there
    /// every frame that waits for its turn holds the work behind it back.
    /// </summary>
    public static bool IsFrameCapLifted
    {
        get => Current.IsFrameCapLifted;
        set => Current.IsFrameCapLifted = value;
    }

    /// <summary>
    /// Whether a frame that shows nothing new while the cap is lifted rests for a moment, so that the work that the frames
    /// wait for (a start's workers) has the processor; where the frames wait only on the game's own steps, as beneath a
    /// battle's full loading cover, it is turned off, and such a frame gives way only to work that is ready to run.
    /// </summary>
    public static bool RestsWhenNothingIsShown
    {
        get => Current.RestsWhenNothingIsShown;
        set => Current.RestsWhenNothingIsShown = value;
    }

    /// <summary>The user's locale, such as "de_AT.UTF-8"; empty where the system names none.</summary>
    public static string SystemLanguage => Setting("Locale", Environment.GetEnvironmentVariable("LANG") ?? "");

    public static bool HasFocus => Current.HasFocus;

    /// <summary>Whether the game has asked its host to stop.</summary>
    public static bool IsQuitRequested => Current.IsQuitRequested;

    public static event Action<bool> FocusChanged
    {
        add => Current.FocusChanged += value;
        remove => Current.FocusChanged -= value;
    }

    /// <summary>Raised once, before the objects are destroyed.</summary>
    public static event Action Quitting
    {
        add => Current.Quitting += value;
        remove => Current.Quitting -= value;
    }

    private static State Current => Runtime.Get<State>();

    public static string Setting(string name, string fallback = "") =>
        Runtime.Current.Options.Settings.GetValueOrDefault(name, fallback);

    public static void Quit() => Current.IsQuitRequested = true;

    /// <summary>Called by the host when the window gains or loses the keyboard.</summary>
    public static void SetFocus(bool hasFocus)
    {
        if (Current.HasFocus == hasFocus)
            return;
        Current.HasFocus = hasFocus;
        foreach (var listener in Delegate.EnumerateInvocationList(Current.FocusChanged))
            Log.Guard(listener, hasFocus);
    }

    internal static void RaiseQuitting()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Current.Quitting))
            Log.Guard(listener);
    }

    private sealed class State
    {
        public int TargetFrameRate = 60;
        public bool IsFrameCapLifted;
        public bool RestsWhenNothingIsShown = true;
        public bool AllowScreenSleep = true;
        public bool HasFocus = true;
        public bool IsQuitRequested;
        public Action<bool>? FocusChanged;
        public Action? Quitting;
    }
}
