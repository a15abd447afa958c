namespace FrameWork;

/// <summary>How long a kit frame's own tweens take, for the window on the same node that names no times itself.</summary>
public sealed class WindowPace : Component
{
    public float Open { get; set; }
    public float Close { get; set; }
}
