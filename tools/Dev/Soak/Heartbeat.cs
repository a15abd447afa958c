namespace Windage.Dev.Soak;

/// <summary>
/// When each career last began an action, and what led up to it. A career runs in a context of its own, so this is
/// kept in the process's own data, which every context shares.
/// </summary>
internal static class Heartbeat
{
    public static void Beat(int career, int actions, string trail) =>
        AppContext.SetData(Key(career), (Environment.TickCount64, actions, trail));

    /// <summary>The career's last beat: when, after how many actions of its sitting, and the trail then.</summary>
    public static (long Ticks, int Actions, string Trail)? Last(int career) =>
        AppContext.GetData(Key(career)) is ValueTuple<long, int, string> beat ? beat : null;

    private static string Key(int career) => $"Windage.Soak.Career.{career}";
}
