namespace Windage.Server;

/// <summary>What a server is set up with beside its file and its clock.</summary>
/// <param name="ArenaBots">How many bots sit on each arena season's leaderboard before any player joins it.</param>
/// <param name="CoopBots">How many bots sit on each co-op season's leaderboard before any player joins it.</param>
public sealed record ServerSettings(int ArenaBots = 300, int CoopBots = 300)
{
    public static ServerSettings Default { get; } = new();
}
