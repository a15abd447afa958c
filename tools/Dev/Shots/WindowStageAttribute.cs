using System.Reflection;
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>
/// Marks a public static method that takes a started <see cref="GameDriver"/> and brings a window on screen with
/// real data. A window may have several; one without any is opened with no arguments.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowStageAttribute(WinName window) : Attribute
{
    public WinName Window { get; } = window;

    public static List<(string Name, Action<GameDriver> Stage)> StagesOf(WinName window)
    {
        var stages =
            from type in typeof(WindowStageAttribute).Assembly.GetExportedTypes()
            from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            where method.GetCustomAttribute<WindowStageAttribute>()?.Window == window
            select (method.Name, method.CreateDelegate<Action<GameDriver>>());
        return [.. stages.DefaultIfEmpty(("", game => game.Open(window)))];
    }
}
