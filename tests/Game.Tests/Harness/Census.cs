using System.Collections;
using System.Reflection;
using FrameWork;
using Windage.Engine.Tweening;

namespace Windage.Game.Tests;

/// <summary>Lists by name everything that is alive, so that two moments can be compared for leaks.</summary>
public static class Census
{
    private const BindingFlags Any =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What lives now and did not then, counting repeats.</summary>
    public static List<string> Since(List<string> earlier)
    {
        var now = Take();
        earlier.ForEach(entry => now.Remove(entry));
        return now;
    }

    public static List<string> Take() =>
        [
            .. Scenes
                .Objects(includeInactive: true)
                .Where(node => node.Scene.Name != "UIScene" || node.Transform.Parent == null)
                .Select(node => "object " + node.Transform.Path),
            .. Items(Read(typeof(EventCenter), null, "m_EventPool") is IDictionary events ? events.Values : null)
                .SelectMany(bus => Handlers(((GameEventBase)bus).ID, Read(bus, "m_Action"))),
            .. new[] { "OnGameUpdate", "OnGameLateUpdate", "OnGameFixUpdate" }.SelectMany(hook =>
                Handlers(hook, Read(GamePlay.Instance, hook))
            ),
            .. Items(Read(EngineService("RoutineSystem"), "_routines"))
                .Where(routine => !((Routine)routine).IsDone)
                .Select(routine => "routine " + Read(routine, "<Body>k__BackingField")),
            .. Items(Read(Read(EngineService("TimerSystem"), "<Frames>k__BackingField")!, "_items"))
                .Select(item => "delay " + Read(item, "Item1")!.GetType().Name),
            .. TimerMgr.Instance.timerList.Select(timer => "timer " + timer.key),
            .. Enumerable.Repeat("tween", Tweens.LivingCount),
        ];

    private static IEnumerable<string> Handlers(string source, object? handlers) =>
        (handlers as Delegate)
            ?.GetInvocationList()
            .Select(handler => $"handler of {source}: {handler.Method.DeclaringType}.{handler.Method.Name}")
        ?? [];

    private static IEnumerable<object> Items(object? list) => ((IEnumerable)list!).Cast<object>();

    private static object EngineService(string name) =>
        typeof(Runtime)
            .GetMethod(nameof(Runtime.Get), Type.EmptyTypes)!
            .MakeGenericMethod(typeof(Runtime).Assembly.GetTypes().Single(type => type.Name == name))
            .Invoke(null, null)!;

    private static object? Read(object owner, string field) => Read(owner.GetType(), owner, field);

    private static object? Read(Type type, object? owner, string field) =>
        type.GetField(field, Any) is { } found
            ? found.GetValue(owner)
            : Read(type.BaseType ?? throw new MissingFieldException(field), owner, field);
}
