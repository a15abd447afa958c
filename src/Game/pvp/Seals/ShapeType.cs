namespace FrameWork;

/// <summary>The slot that a seal fits.</summary>
public enum ShapeType
{
    First = 1,
    Second = 2,
    Third = 3,
    Four = 4,
}
