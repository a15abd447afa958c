namespace Windage.Engine;

/// <summary>
/// The passes of the collector that the game asks for at its quiet moments, to move what it keeps while nothing moves
/// and to hand freed memory back. The collector serves the whole process: where several games share one, as tests run
/// them side by side, each pass that one game asks for stops all of them while it goes over all their heaps, so a game
/// that does not have the process to itself leaves the collector to run when it needs to. Nor is a pass made while the
/// start holds the collector off (<see cref="StartUpCollector"/>), which gathers what it left with passes of its own.
/// </summary>
#pragma warning disable RS0030 // The one place that asks the collector for a pass.
public static class Collector
{
    /// <inheritdoc cref="GC.Collect()"/>
    public static void Collect()
    {
        if (HasProcessToItself && !StartUpCollector.IsHeldOff)
            GC.Collect();
    }

    /// <inheritdoc cref="GC.Collect(int, GCCollectionMode, bool, bool)"/>
    public static void Collect(int generation, GCCollectionMode mode, bool blocking, bool compacting = false)
    {
        if (HasProcessToItself && !StartUpCollector.IsHeldOff)
            GC.Collect(generation, mode, blocking, compacting);
    }

    private static bool HasProcessToItself => !Runtime.IsRunning || Runtime.Current.Options.HasProcessToItself;
}
