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
}
