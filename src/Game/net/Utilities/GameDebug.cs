/*
 * Forwards trace calls to the game's log, the generic forms putting the name of T in front. A
 * dropped call takes its arguments with it, so no argument may have a side effect that the caller
 * relies on.
 */
using System.Diagnostics;

namespace FrameWork.GameUtils;

/// <summary>
/// The services' own trace. Calls to it are compiled away, so it writes nothing unless a build
/// defines TRACE_SERVICES. The game's switchable log is <see cref="FrameWork.GameDebug"/>.
/// </summary>
public static class GameDebug
{
    private const string Symbol = "TRACE_SERVICES";

    /// <summary>
    /// Short type name without its namespace: a class Timer gives "Timer ---&gt;&gt;".
    /// </summary>
    public static string ClassName<T>() => typeof(T).Name + " --->>";

    /// <summary>
    /// The FrameWork qualifier is needed: a bare GameDebug would bind to this class, and the method
    /// would call itself.
    /// </summary>
    [Conditional(Symbol)]
    public static void Log(params object?[] args) => FrameWork.GameDebug.Log(args);

    [Conditional(Symbol)]
    public static void Log<T>(params object?[] args) => FrameWork.GameDebug.Log([ClassName<T>(), .. args]);

    [Conditional(Symbol)]
    public static void Log<T>(string text, int frameCount) => FrameWork.GameDebug.Log(ClassName<T>(), text, frameCount);

    /// <summary>
    /// A placeholder without a matching argument, such as {1} with one value, makes string.Format
    /// throw.
    /// </summary>
    [Conditional(Symbol)]
    public static void LogFormat<T>(string format, params object?[] args) =>
        FrameWork.GameDebug.Log(ClassName<T>() + string.Format(format, args));

    [Conditional(Symbol)]
    public static void LogError(object? message) => FrameWork.GameDebug.LogError(message);

    [Conditional(Symbol)]
    public static void LogError<T>(object? message) => FrameWork.GameDebug.LogError(ClassName<T>() + message);

    [Conditional(Symbol)]
    public static void LogErrorFormat(string format, params object?[] args) =>
        FrameWork.GameDebug.LogError(string.Format(format, args));

    [Conditional(Symbol)]
    public static void LogErrorFormat<T>(string format, params object?[] args) =>
        FrameWork.GameDebug.LogError(ClassName<T>() + string.Format(format, args));
}
