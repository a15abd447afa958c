using System.Globalization;
using System.Text.Json.Serialization;

namespace Windage.Dev.Soak;

/// <summary>A change that the trader is about to make to the save, which holds <paramref name="Before"/> until then.</summary>
/// <param name="Pays">The holding that it lowers, if any.</param>
/// <param name="Gives">The holdings that it raises.</param>
/// <param name="CopyStamp">The stamp of the cloud copy that the save was last uploaded as or restored from, if any.</param>
public sealed record Deal(
    string Name,
    string? Pays,
    string[] Gives,
    Dictionary<string, long> Before,
    string? CopyStamp = null
)
{
    /// <summary>The name of what a trader announces when its start stopped at a notice, having changed nothing.</summary>
    public const string Stopped = "stopped at a notice";

    /// <summary>The name of the claim of the mail that the server sends a new account.</summary>
    public const string SigningBonus = "signing bonus";

    /// <summary>Begins the name of a holding that adds up others, some of which other deals lower: only its rise counts.</summary>
    public const string SumPrefix = "sum of ";

    /// <summary>The name of the game's clock as the deal began, in Unix seconds: a holding that no deal keeps.</summary>
    public const string Clock = "clock";

    /// <summary>
    /// Begins the name of rows that the game's rules keep until a moment, in Unix seconds, that follows in the name,
    /// and may drop after it: the rows are owed only while the clock of either save has not passed that moment.
    /// </summary>
    public const string KeptUntilPrefix = "kept until ";

    [JsonIgnore]
    public bool IsStop => Name == Stopped;

    /// <summary>What the notice that a start stopped at says, and what the game logged as it stopped.</summary>
    public string? Notice { get; init; }

    /// <summary>The name of the holding of rows of <paramref name="kind"/> that are kept until <paramref name="until"/>.</summary>
    public static string KeptUntil(DateTime until, string kind) =>
        $"{KeptUntilPrefix}{new DateTimeOffset(until, TimeSpan.Zero).ToUnixTimeSeconds()} {kind}";

    /// <summary>
    /// Whether these holdings are those of a game begun anew, where the earlier ones were not. A save restored from the
    /// cloud copy carries that copy's stamp, and may rightly be older than the save that was lost: the copy is the
    /// last that the server was sent.
    /// </summary>
    public bool StartsOverFrom(Deal earlier) =>
        !IsStop
        && string.IsNullOrEmpty(CopyStamp)
        && Before["wins"] == 0
        && earlier.Before.GetValueOrDefault("wins") > 0;

    /// <summary>Whether a save with these holdings has the whole deal or none of it, and all that came before.</summary>
    public bool IsHonouredBy(Dictionary<string, long> found)
    {
        var parts = Gives.Select(name => found[name] > Before[name]).ToList();
        if (Pays != null)
            parts.Add(found[Pays] < Before[Pays]);
        var latest = Math.Max(Before.GetValueOrDefault(Clock), found.GetValueOrDefault(Clock));
        return parts.Distinct().Count() <= 1
            && Before.All(holding =>
                holding.Key == Pays
                || holding.Key == Clock
                || holding.Key.StartsWith(SumPrefix, StringComparison.Ordinal)
                || MayBeDropped(holding.Key, latest)
                || found.GetValueOrDefault(holding.Key) >= holding.Value
            );
    }

    // Rows that are owed only until a moment may be gone once either save's clock is past it, the game having pruned
    // them on its own; before that they are owed as any other holding.
    private static bool MayBeDropped(string holding, long clock) =>
        holding.StartsWith(KeptUntilPrefix, StringComparison.Ordinal)
        && long.Parse(holding[KeptUntilPrefix.Length..].Split(' ')[0], CultureInfo.InvariantCulture) < clock;
}
