using System.Runtime;

namespace Windage.Engine;

/// <summary>
/// Holds the collector off while the game starts, for as much as the caller lets it allocate first. The start
/// allocates some hundred megabytes, of which a sixth stays: held off for all of it, the start pays for no collection
/// on its way to the lobby, but carries all its garbage there, some fifty megabytes more at its resident peak. What it
/// has left is gathered once on the way (<see cref="Gather"/>) and once more at the end (<see cref="LetGo"/>).
/// </summary>
public static class StartUpCollector
{
    private static bool _isHeldOff;

    /// <summary>
    /// Whether the start holds the collector off: a pass that something else asks for meanwhile waits for the start's
    /// own, rather than ending the hold halfway.
    /// </summary>
    public static bool IsHeldOff => _isHeldOff;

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
    /// Gathers what the start has left behind so far, as <see cref="LetGo"/> does, and holds the collector off again for
    /// as much as the rest of the start may allocate, in the room that the pass has just freed, until it is let go. Only
    /// a start that is held off pays for it.
    /// </summary>
    public static void Gather(long restOfStart)
    {
        if (!_isHeldOff)
            return;
        LetGo();
        try
        {
            // Where the room freed is not enough, no second pass is made to find more: the rest of the start is
            // collected as any other time is.
            _isHeldOff = GC.TryStartNoGCRegion(restOfStart, disallowFullBlockingGC: true);
        }
        catch (Exception refusal) when (refusal is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // A runtime that cannot set that much aside: the rest of the start collects as before.
        }
    }

    /// <summary>
    /// Lets the collector run again, if it is still held, and gathers at once what the start left behind with one
    /// blocking pass over the whole heap that hands the memory it frees back to the system. It leaves the heap as small
    /// whatever the collector was doing on its own: a pass that it had begun in the background, on a thread that a busy
    /// machine starves, is waited for rather than left to finish later with the start's large blocks still held. Only a
    /// start that is held off pays for it, and only once for each hold.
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
