namespace FrameWork;

/// <summary>The keys that the platform bridge reports by name.</summary>
public enum AndroidKeyCode
{
    NONE,
    E,
    R,
    ESCAPE,
    Q,
    SPACE,
}
