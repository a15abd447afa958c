/*
 * Static log and line-drawing entry points that discard their arguments.
 */
namespace FrameWork;

public static class GameDebug
{
    /// <summary>
    /// Callers still evaluate the arguments, and any params array is still built, though nothing is
    /// written.
    /// </summary>
    public static void Log(params object?[] args) { }

    public static void LogError(object? obj) { }

    public static void DrawLine(Vector3 start, Vector3 end, Color color) { }
}
