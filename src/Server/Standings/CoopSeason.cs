using Windage.Server.Routes;

namespace Windage.Server.Standings;

/// <summary>
/// The co-op mode's seasons follow one another by the server's clock, two weeks each from midnight UTC, numbered
/// from 1. The game takes turns between its reward sets by the number, so the server names no set.
/// </summary>
internal sealed record CoopSeason(int Id) : IBoardSeason
{
    private static readonly DateTimeOffset FirstStart = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan Length = TimeSpan.FromDays(14);

    public DateTimeOffset Start => FirstStart + Length * (Id - 1);

    /// <summary>The last second that the season holds; the next begins one second later.</summary>
    public DateTimeOffset LastSecond => Start + Length - TimeSpan.FromSeconds(1);

    public string Board => $"gve:{Id}";

    public static CoopSeason At(DateTimeOffset now) =>
        new(Math.Max(1, (int)Math.Floor((now - FirstStart) / Length) + 1));
}
