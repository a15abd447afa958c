using System.Globalization;
using Windage.Server.Routes;

namespace Windage.Server.Standings;

/// <summary>
/// The arena's seasons follow one another by the server's clock, four weeks each, and alternate between the
/// reward tables that the game holds, so that a season is always paid from its own.
/// </summary>
internal sealed record ArenaSeason(int Id) : IBoardSeason
{
    public const int RewardModes = 2;

    private static readonly DateTimeOffset FirstStart = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan Length = TimeSpan.FromDays(28);

    public DateTimeOffset Start => FirstStart + Length * (Id - 1);

    /// <summary>The first moment of the next season.</summary>
    public DateTimeOffset End => Start + Length;

    public int RewardMode => (Id - 1) % RewardModes + 1;

    public string Board => $"arena:{Id}";

    public static ArenaSeason At(DateTimeOffset now) =>
        new(Math.Max(1, (int)Math.Floor((now - FirstStart) / Length) + 1));

    /// <summary>Times as the server's clock route writes them, so that the game reads both alike.</summary>
    public static string Text(DateTimeOffset time) =>
        time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
