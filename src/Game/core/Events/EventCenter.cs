namespace FrameWork;

/// <summary>
/// The event bus, keyed by case-sensitive ids. The first use of an id fixes its exact argument
/// types; uses with other types reach nobody.
/// </summary>
public static partial class EventCenter
{
    // Each game has its own table, held by its runtime.
    private static Dictionary<string, GameEventBase> m_EventPool => Runtime.Get<Table>().Events;

    /// <summary>The event of that id, made on first use; null when it has other argument types.</summary>
    public static TEvent? GetEvent<TEvent>(string id)
        where TEvent : GameEventBase, new() => GetEvent(id, static id => new TEvent { ID = id });

    // The short forms make their events themselves, where the runtime would make them by reflection: an event over a
    // value type is then compiled ahead with the game, not at its first use.
    private static GameEvent<T>? Event<T>(string id) => GetEvent(id, static id => new GameEvent<T> { ID = id });

    private static GameEvent<T, K>? Event<T, K>(string id) =>
        GetEvent(id, static id => new GameEvent<T, K> { ID = id });

    private static GameEvent<T, K, L>? Event<T, K, L>(string id) =>
        GetEvent(id, static id => new GameEvent<T, K, L> { ID = id });

    private static GameEvent<T, K, L, M>? Event<T, K, L, M>(string id) =>
        GetEvent(id, static id => new GameEvent<T, K, L, M> { ID = id });

    private static GameEvent<T, K, L, M, N>? Event<T, K, L, M, N>(string id) =>
        GetEvent(id, static id => new GameEvent<T, K, L, M, N> { ID = id });

    private static GameEvent<T, K, L, M, N, B>? Event<T, K, L, M, N, B>(string id) =>
        GetEvent(id, static id => new GameEvent<T, K, L, M, N, B> { ID = id });

    private static TEvent? GetEvent<TEvent>(string id, Func<string, TEvent> make)
        where TEvent : GameEventBase
    {
        if (!m_EventPool.TryGetValue(id, out var stored))
            m_EventPool[id] = stored = make(id);
        // Logged as a fault, so that no test passes over a listener that will never hear its event.
        if (stored is not TEvent)
            Log.Exception(new InvalidCastException($"EventID:{id}的类型是{stored.GetType()}, not {typeof(TEvent)}"));
        return stored as TEvent;
    }

    public static void Clear(string key) => m_EventPool.GetValueOrDefault(key)?.Clear();

    private sealed class Table
    {
        public Dictionary<string, GameEventBase> Events { get; } = [];
    }
}
