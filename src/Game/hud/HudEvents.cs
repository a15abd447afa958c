/*
 * Turns a flag into a call to EventCenter: true registers the handler under the id, false
 * unregisters it. A widget can thus run the same list of Set calls when it starts and when it
 * stops, and the two can't drift apart. The overloads differ only in how many arguments the
 * handler takes, from none to four.
 */
namespace FrameWork;

/// <summary>Registers or removes a handler, so that a widget lists its events once.</summary>
internal static class HudEvents
{
    /// <summary>
    /// Pass a named method: it gives equal delegates on both calls, while lambdas written at two
    /// places do not.
    /// </summary>
    public static void Set(bool on, string id, Action handler)
    {
        if (on)
            EventCenter.Register(id, handler);
        else
            EventCenter.Unregister(id, handler);
    }

    public static void Set<T>(bool on, string id, Action<T> handler)
    {
        if (on)
            EventCenter.Register(id, handler);
        else
            EventCenter.Unregister(id, handler);
    }

    public static void Set<T1, T2>(bool on, string id, Action<T1, T2> handler)
    {
        if (on)
            EventCenter.Register(id, handler);
        else
            EventCenter.Unregister(id, handler);
    }

    public static void Set<T1, T2, T3>(bool on, string id, Action<T1, T2, T3> handler)
    {
        if (on)
            EventCenter.Register(id, handler);
        else
            EventCenter.Unregister(id, handler);
    }

    public static void Set<T1, T2, T3, T4>(bool on, string id, Action<T1, T2, T3, T4> handler)
    {
        if (on)
            EventCenter.Register(id, handler);
        else
            EventCenter.Unregister(id, handler);
    }
}
