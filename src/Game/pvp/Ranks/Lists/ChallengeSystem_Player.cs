namespace FrameWork;

/// <summary>The player's own entry in a rank list.</summary>
public sealed class ChallengeSystem_Player
{
    public int rank { get; set; }
    public int score { get; set; }
    public DateTime end_time { get; set; }
    public string team { get; set; } = "";

    /// <summary>Unix seconds of the list's start; 0 before the server named one.</summary>
    public long createdTime { get; set; }
}
