using System.Runtime;

namespace Windage.Engine;

/// <summary>
/// Holds the collector off while the game starts, for as much as the caller lets it allocate first. The start
/// allocates some hundred megabytes, of which a third stays: held off for all of it, the start pays for no collection
/// on its way to the lobby, but carries all its garbage there, some fifty megabytes more at its resident peak.
/// </summary>
public static class StartUpCollector
{
    private static bool _isHeldOff;

    /// <summary>
    /// Lets the process allocate this much before the collector runs. Past it, the collector takes over on its own
    /// again, as it does for a start that stops at a notice and never reaches the lobby.
    /// </summary>
    public static void HoldOff(long bytes)
    {
        _isHeldOff = true;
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
    /// Lets the collector run again, if it is still held, and gathers at once what the start left behind with one
    /// blocking pass over the whole heap that hands the memory it frees back to the system. Called before the frame
    /// that holds the most, it leaves the heap as small there whatever the collector was doing on its own: a pass that
    /// it had begun in the background, on a thread that a busy machine starves, is waited for rather than left to
    /// finish after that frame with the start's large blocks still held. Only a start that was held off pays for it,
    /// and only once.
    /// </summary>
    public static void LetGo()
    {
        if (!_isHeldOff)
            return;
        _isHeldOff = false;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException)
            {
                // The start allocated past what was set aside, and the collector had taken over already.
            }
        }
        Collector.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
