namespace FrameWork;

/// <summary>One straight piece of a line between two talents: lit once the way is open, dim before.</summary>
public sealed class PVPTalentDrawLine : Component
{
    public Image open = null!,
        close = null!;
}
