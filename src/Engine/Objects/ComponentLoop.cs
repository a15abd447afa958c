/*
 * Component.Refresh hands a component to Add whenever it begins to run; Add queues it for starting
 * and puts it in one list for each per-frame callback its type overrides. Each list's Step first
 * empties the shared start queue, then calls its own components. Disabling takes nothing out at
 * once: a list drops the component at its next Step and clears its bit in ListedIn, which guards
 * against double listing.
 */
using System.Reflection;

namespace Windage.Engine;

[Flags]
internal enum FrameCallbacks
{
    None = 0,
    Started = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
}

/// <summary>Calls the per-frame callbacks of those components that override them, in order of enabling.</summary>
internal sealed class ComponentLoop
{
    private readonly Dictionary<Type, FrameCallbacks> _overridesByType = [];
    private readonly Queue<Component> _unstarted = [];
    private readonly CallList[] _lists;

    public ComponentLoop() =>
        _lists = [
            Runtime.Current.Provide(new FixedUpdates(this)),
            Runtime.Current.Provide(new Updates(this)),
            Runtime.Current.Provide(new LateUpdates(this)),
        ];

    public void Add(Component component)
    {
        var overrides = OverridesOf(component.GetType());
        if (overrides == FrameCallbacks.None)
            return;
        // Queued even when Started is not overridden, because Step passes over a component until
        // Call has set WasStarted.
        if (!component.WasStarted)
            _unstarted.Enqueue(component);
        // With Update and LateUpdate overridden (12) and Update still listed (4), 12 & ~4 leaves
        // 8, so only the LateUpdate list takes it.
        foreach (var list in _lists)
            if ((overrides & ~component.ListedIn & list.Callback) != 0)
                list.Add(component);
    }

    private void StartNewcomers()
    {
        // A component enabled twice before starting has two entries; the WasStarted test skips the
        // second. One disabled by now loses its entry, and Add queues it again later.
        while (_unstarted.TryDequeue(out var component))
            if (component is { IsActiveAndEnabled: true, WasStarted: false })
                component.Call(FrameCallbacks.Started);
    }

    private FrameCallbacks OverridesOf(Type type)
    {
        if (_overridesByType.TryGetValue(type, out var overrides))
            return overrides;
        foreach (var callback in Enum.GetValues<FrameCallbacks>())
        {
            // Finds callbacks by name, so the enum's names must match the methods of Component.
            var method = type.GetMethod(
                callback.ToString(),
                BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                []
            );
            if (method != null && method.DeclaringType != typeof(Component))
                overrides |= callback;
        }
        return _overridesByType[type] = overrides;
    }

    private abstract class CallList(ComponentLoop loop, FramePhase phase, FrameCallbacks callback) : FrameSystem
    {
        private readonly List<Component> _components = [];

        public override FramePhase Phase => phase;
        public FrameCallbacks Callback => callback;

        public void Add(Component component)
        {
            component.ListedIn |= callback;
            _components.Add(component);
        }

        public override void Step()
        {
            loop.StartNewcomers();
            // Components enabled by these calls wait for the next frame; disabled ones drop out on the way.
            var count = _components.Count;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var component = _components[i];
                if (!component.IsActiveAndEnabled)
                {
                    component.ListedIn &= ~callback;
                    continue;
                }
                // Closes gaps in order: if B of A, B, C is disabled, C moves to index 1 and
                // RemoveRange(2, 1) cuts the leftover slot.
                _components[kept++] = component;
                if (component.WasStarted)
                    component.Call(callback);
            }
            _components.RemoveRange(kept, count - kept);
        }
    }

    private sealed class FixedUpdates(ComponentLoop loop)
        : CallList(loop, FramePhase.FixedUpdate, FrameCallbacks.FixedUpdate);

    private sealed class Updates(ComponentLoop loop) : CallList(loop, FramePhase.Update, FrameCallbacks.Update);

    private sealed class LateUpdates(ComponentLoop loop)
        : CallList(loop, FramePhase.LateUpdate, FrameCallbacks.LateUpdate);
}
