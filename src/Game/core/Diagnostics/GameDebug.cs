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
