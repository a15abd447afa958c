namespace FrameWork;

/// <summary>Diagnostic output behind one switch, which only the developer console turns on. Any thread may log.</summary>
public static partial class GameDebug
{
    private const string Separator = "   ";

    public static bool activeLog
    {
        get => Runtime.Find<Kept>()?.activeLog ?? false; // Off outside a game, where tools read tables.
        set => Own.activeLog = value;
    }

    public static void ActiveLog(bool value) => activeLog = value;

    public static void Log(object? obj)
    {
        if (activeLog)
            Windage.Engine.Log.Info($"{obj}");
    }

    // Typed forms of the common calls, so that a switched-off log boxes nothing and makes no array: some are called
    // every frame.
    public static void Log<T1, T2>(T1 first, T2 second)
    {
        if (activeLog)
            Log([first, second]);
    }

    public static void Log<T1, T2, T3>(T1 first, T2 second, T3 third)
    {
        if (activeLog)
            Log([first, second, third]);
    }

    public static void Log<T1, T2, T3, T4>(T1 first, T2 second, T3 third, T4 fourth)
    {
        if (activeLog)
            Log([first, second, third, fourth]);
    }

    public static void Log(params object?[] args)
    {
        if (activeLog)
            Windage.Engine.Log.Info(string.Concat(args.Select(arg => arg + Separator)));
    }

    public static void LogError(object? obj)
    {
        if (activeLog)
            Windage.Engine.Log.Error($"{obj}");
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public bool activeLog;
    }
}
