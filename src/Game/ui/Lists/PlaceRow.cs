namespace FrameWork;

/// <summary>
/// What a leaderboard's row is given: a line of the board (<paramref name="OnBoard"/>), or a band of its reward table.
/// The <paramref name="Entry"/> is the board's own entry, an arena or a co-op one: its place, and for a band the band's
/// text. <paramref name="Own"/> marks the player's own pinned line, where it is said; <paramref name="Rewards"/> is a
/// band's row of rewards, an arena or a co-op one.
/// </summary>
public sealed record PlaceRow(bool OnBoard, object Entry, bool? Own = null, object? Rewards = null);
