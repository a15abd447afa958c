namespace FrameWork;

/// <summary>Where the player wants one HUD control, and its opacity and size in percent. Saved as JSON.</summary>
public sealed record CustomInfo
{
    public string posX = "0",
        posY = "0";
    public int pellucidity = 100,
        size = 100;
    public string? subject;
}
