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
        where TEvent : GameEventBase, new()
    {
        if (!m_EventPool.TryGetValue(id, out var stored))
            m_EventPool[id] = stored = new TEvent { ID = id };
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
