namespace FrameWork;

// Short forms of GetEvent(id)?.Register(handler), for the argument counts that the game uses.
public static partial class EventCenter
{
    public static void Register(string id, Action callBack) => GetEvent<GameEvent>(id)?.Register(callBack);

    public static void Unregister(string id, Action callBack) => GetEvent<GameEvent>(id)?.Unregister(callBack);

    public static void Register<T>(string id, Action<T> callBack) => Event<T>(id)?.Register(callBack);

    public static void Unregister<T>(string id, Action<T> callBack) => Event<T>(id)?.Unregister(callBack);

    public static void Register<T, K>(string id, Action<T, K> callBack) => Event<T, K>(id)?.Register(callBack);

    public static void Unregister<T, K>(string id, Action<T, K> callBack) => Event<T, K>(id)?.Unregister(callBack);

    public static void Register<T, K, L>(string id, Action<T, K, L> callBack) => Event<T, K, L>(id)?.Register(callBack);

    public static void Unregister<T, K, L>(string id, Action<T, K, L> callBack) =>
        Event<T, K, L>(id)?.Unregister(callBack);

    public static void Register<T, K, L, M>(string id, Action<T, K, L, M> callBack) =>
        Event<T, K, L, M>(id)?.Register(callBack);

    public static void Unregister<T, K, L, M>(string id, Action<T, K, L, M> callBack) =>
        Event<T, K, L, M>(id)?.Unregister(callBack);

    /// <summary>
    /// Registers the handler when <paramref name="on"/>, and takes it off otherwise, so that an owner names each of its
    /// events once for both its start and its end.
    /// </summary>
    public static void Listen(bool on, string id, Action callBack)
    {
        if (on)
            Register(id, callBack);
        else
            Unregister(id, callBack);
    }
}
