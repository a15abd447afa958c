using System.Runtime;

namespace Windage.Engine;

/// <summary>
/// Holds the collector off while the game starts, for as much as the caller lets it allocate first. The start
/// allocates some hundred megabytes, of which a third stays: held off for all of it, the start pays for no collection
/// on its way to the lobby, but carries all its garbage there, some fifty megabytes more at its resident peak.
/// </summary>
public static class StartUpCollector
{
    /// <summary>
    /// Lets the process allocate this much before the collector runs. Past it, the collector takes over on its own
    /// again, as it does for a start that stops at a notice and never reaches the lobby.
    /// </summary>
    public static void HoldOff(long bytes)
    {
        try
        {
            _ = GC.TryStartNoGCRegion(bytes);
        }
        catch (Exception refusal) when (refusal is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // A runtime that cannot set that much aside, or one already held: the start goes on collecting as before.
        }
    }

    /// <summary>
    /// Lets the collector run again, if it is still held, and gathers at once what the start left behind, rather than
    /// in a later frame, in the middle of what the player does.
    /// </summary>
    public static void LetGo()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The start allocated past what was set aside, and the collector had taken over already.
        }
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
