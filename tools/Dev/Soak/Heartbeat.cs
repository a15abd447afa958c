using System.Collections.Concurrent;

namespace Windage.Dev.Soak;

/// <summary>When each career last began an action, and what led up to it, for the watcher of stuck careers.</summary>
internal static class Heartbeat
{
    private static readonly ConcurrentDictionary<int, (long Ticks, int Actions, string Trail)> Beats = [];

    public static void Beat(int career, int actions, string trail) =>
        Beats[career] = (Environment.TickCount64, actions, trail);

    /// <summary>The career's last beat: when, after how many actions of its sitting, and the trail then.</summary>
    public static (long Ticks, int Actions, string Trail)? Last(int career) =>
        Beats.TryGetValue(career, out var beat) ? beat : null;
}
