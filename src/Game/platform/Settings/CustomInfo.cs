namespace FrameWork;

/// <summary>Where the player wants one HUD control, and how large and opaque.</summary>
public sealed record CustomInfo
{
    /// <summary>The anchored position in canvas units, as decimal text.</summary>
    public string posX = "0";
    public string posY = "0";

    /// <summary>Opacity, in percent.</summary>
    public int pellucidity = 100;

    /// <summary>Scale, in percent.</summary>
    public int size = 100;

    /// <summary>The control's name, which ends in "_Cus".</summary>
    public string? subject;

    public override string ToString() => $"{subject} at {posX}, {posY}; size {size}, opacity {pellucidity}";
}
