/*
 * Raises events by id. Each method looks the event up by id and argument types, which creates it
 * on first use, and passes false for a plain raise or true for a sticky one. When the id already
 * belongs to other types, the lookup logs an exception and returns null, so the raise reaches
 * nobody.
 */
namespace FrameWork;

// Plain and sticky raises, one pair for each number of arguments.
public static partial class EventCenter
{
    /// <summary>
    /// Also ends an earlier sticky raise: handlers registered from now on are not called until the
    /// next raise.
    /// </summary>
    public static void Dispatch(string id) => GetEvent<GameEvent>(id)?.Invoke(false);

    /// <summary>
    /// Calls the present handlers at once; any registered later is called on registration, until a
    /// plain raise follows.
    /// </summary>
    public static void WaitDispatch(string id) => GetEvent<GameEvent>(id)?.Invoke(true);

    /// <summary>
    /// Raises nothing; it only creates the event and so fixes the id's argument types.
    /// </summary>
    public static void AddDispatcher(string id) => GetEvent<GameEvent>(id);

    /// <summary>
    /// T comes from the argument's compile-time type: passing an int makes a GameEvent&lt;int&gt;,
    /// which an Action&lt;long&gt; handler cannot join.
    /// </summary>
    public static void Dispatch<T>(string id, T arg1) => Event<T>(id)?.Invoke(false, arg1);

    public static void WaitDispatch<T>(string id, T arg1) => Event<T>(id)?.Invoke(true, arg1);

    public static void AddDispatcher<T>(string id) => Event<T>(id);

    public static void Dispatch<T, K>(string id, T arg1, K arg2) => Event<T, K>(id)?.Invoke(false, arg1, arg2);

    public static void WaitDispatch<T, K>(string id, T arg1, K arg2) => Event<T, K>(id)?.Invoke(true, arg1, arg2);

    public static void AddDispatcher<T, K>(string id) => Event<T, K>(id);

    /// <summary>
    /// Order counts too: int, string, bool and string, int, bool are different events.
    /// </summary>
    public static void Dispatch<T, K, L>(string id, T arg1, K arg2, L arg3) =>
        Event<T, K, L>(id)?.Invoke(false, arg1, arg2, arg3);

    public static void WaitDispatch<T, K, L>(string id, T arg1, K arg2, L arg3) =>
        Event<T, K, L>(id)?.Invoke(true, arg1, arg2, arg3);

    public static void AddDispatcher<T, K, L>(string id) => Event<T, K, L>(id);

    public static void Dispatch<T, K, L, M>(string id, T arg1, K arg2, L arg3, M arg4) =>
        Event<T, K, L, M>(id)?.Invoke(false, arg1, arg2, arg3, arg4);

    public static void WaitDispatch<T, K, L, M>(string id, T arg1, K arg2, L arg3, M arg4) =>
        Event<T, K, L, M>(id)?.Invoke(true, arg1, arg2, arg3, arg4);

    public static void AddDispatcher<T, K, L, M>(string id) => Event<T, K, L, M>(id);

    /// <summary>
    /// Register has short forms for up to four arguments, so handlers of five or six go through
    /// GetEvent.
    /// </summary>
    public static void Dispatch<T, K, L, M, N>(string id, T arg1, K arg2, L arg3, M arg4, N arg5) =>
        Event<T, K, L, M, N>(id)?.Invoke(false, arg1, arg2, arg3, arg4, arg5);

    public static void WaitDispatch<T, K, L, M, N>(string id, T arg1, K arg2, L arg3, M arg4, N arg5) =>
        Event<T, K, L, M, N>(id)?.Invoke(true, arg1, arg2, arg3, arg4, arg5);

    public static void AddDispatcher<T, K, L, M, N>(string id) => Event<T, K, L, M, N>(id);

    public static void Dispatch<T, K, L, M, N, B>(string id, T arg1, K arg2, L arg3, M arg4, N arg5, B arg6) =>
        Event<T, K, L, M, N, B>(id)?.Invoke(false, arg1, arg2, arg3, arg4, arg5, arg6);

    public static void WaitDispatch<T, K, L, M, N, B>(string id, T arg1, K arg2, L arg3, M arg4, N arg5, B arg6) =>
        Event<T, K, L, M, N, B>(id)?.Invoke(true, arg1, arg2, arg3, arg4, arg5, arg6);

    public static void AddDispatcher<T, K, L, M, N, B>(string id) => Event<T, K, L, M, N, B>(id);
}
