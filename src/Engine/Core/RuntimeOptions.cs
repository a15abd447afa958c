namespace Windage.Engine;

/// <summary>Everything that a host hands to the engine.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The one source of frame times and of the calendar.</summary>
#pragma warning disable RS0030 // The one place that reads the real clock: a host that hands in none plays in real time.
    public TimeProvider Clock { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>Seeds <see cref="Rng"/>; without it every run differs.</summary>
    public int? Seed { get; init; }

    /// <summary>Where saves and preferences live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Addresses, keys and switches, by names such as "Server:Address".</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// Whether the game runs alone in its process, as it ships, and so pays for the collector's passes that it asks
    /// for (<see cref="Collector"/>) and hands back the pages of code that it is done with (<see cref="ReadOnlyPages"/>).
    /// Games side by side in one process leave their passes to the collector, and keep the pages, which one game's
    /// cover would only take from the others while they run them.
    /// </summary>
    public bool HasProcessToItself { get; init; } = true;
}
