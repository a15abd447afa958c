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

    /// <summary>
    /// Waits for the answer that the main lobby asks for by itself a few seconds after it shows: the clock of the pass's
    /// period that it starts would pass for a leak of whatever came after the first count.
    /// </summary>
    public static void AwaitThePassPeriod(GameDriver game) =>
        game.WaitUntil(() => CheckPassActivitySystem.Instance.IsInit, 30, "the lobby to hear the pass's period");

    public static List<string> Take() =>
        [
            .. Scenes
                .Objects(includeInactive: true)
                .Where(node => !IsKeptOnPurpose(node))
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
                .Select(item => "delay " + CallbackIn(Read(item, "Item1"), depth: 6)),
            .. TimerMgr.Instance.timerList.Select(timer => "timer " + timer.key),
            .. Items(Read(EngineService("TweenSystem"), "_tweens"))
                .Where(tween => ((Tween)tween) is { IsAlive: true, IsPlaying: true })
                .Select(tween => "tween of " + Read(tween, "<Target>k__BackingField")),
        ];

    // Windows, toasts and sound players are made once and used again.
    private static bool IsKeptOnPurpose(SceneObject node) =>
        node.Transform.Root.Name == "Pool"
        || (node.Transform.Parent != null && node.Transform.Root.Name is "UIScene" or "[Audio]");

    private static IEnumerable<string> Handlers(string source, object? handlers) =>
        (handlers as Delegate)
            ?.GetInvocationList()
            .Select(handler => $"handler of {source}: {handler.Method.DeclaringType}.{handler.Method.Name}")
        ?? [];

    /// <summary>Digs the game's own callback out of the timer library's wrappers.</summary>
    private static string? CallbackIn(object? holder, int depth) =>
        holder switch
        {
            Delegate call when call.Method.Module == typeof(GamePlay).Module =>
                $"{call.Method.DeclaringType}.{call.Method.Name}",
            null or ValueType or TimeProvider or MemberInfo => null,
            _ when depth == 0 => null,
            Delegate call => CallbackIn(call.Target, depth - 1),
            _ => FieldsOf(holder.GetType())
                .Select(field => CallbackIn(field.GetValue(holder), depth - 1))
                .FirstOrDefault(name => name != null),
        };

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type == null ? [] : [.. type.GetFields(Any & ~BindingFlags.Static), .. FieldsOf(type.BaseType)];

    private static IEnumerable<object> Items(object? list) => ((IEnumerable)list!).Cast<object>();

    private static object EngineService(string name) =>
        typeof(Runtime)
            .GetMethod(nameof(Runtime.Get), Type.EmptyTypes)!
            .MakeGenericMethod(typeof(Runtime).Assembly.GetTypes().Single(type => type.Name == name))
            .Invoke(null, null)!;

    private static object? Read(object owner, string field) => Read(owner.GetType(), owner, field);

    // A field, or a property that hands out what the game keeps elsewhere.
    private static object? Read(Type type, object? owner, string field) =>
        type.GetField(field, Any) is { } found ? found.GetValue(owner)
        : type.GetProperty(field, Any) is { } property ? property.GetValue(owner)
        : Read(type.BaseType ?? throw new MissingFieldException(field), owner, field);
}
