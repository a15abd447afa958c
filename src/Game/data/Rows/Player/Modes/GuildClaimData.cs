namespace FrameWork.Data;

/// <summary>
/// A guild chest or guild battle reward that was granted: kept in the same save as the grant, so that a reply that
/// comes again after a crash never pays twice.
/// </summary>
public sealed class GuildClaimData : SqlData
{
    public string claim { get; set; } = ""; // the server's name for that one reward

    public static GuildClaimData[]? DefineDefault() => null;
}
