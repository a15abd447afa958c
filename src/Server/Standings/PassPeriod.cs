namespace Windage.Server.Standings;

/// <summary>
/// The battle pass's periods follow one another by the server's clock, thirty days each from midnight UTC, numbered
/// from 1, so that every player is in the same period.
/// </summary>
internal sealed record PassPeriod(int Id)
{
    private static readonly DateTimeOffset FirstStart = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan Length = TimeSpan.FromDays(30);

    public DateTimeOffset Start => FirstStart + Length * (Id - 1);

    /// <summary>The moment the next period begins.</summary>
    public DateTimeOffset End => Start + Length;

    public static PassPeriod At(DateTimeOffset now) =>
        new(Math.Max(1, (int)Math.Floor((now - FirstStart) / Length) + 1));
}
