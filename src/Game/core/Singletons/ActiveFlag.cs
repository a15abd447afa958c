namespace FrameWork;

/// <summary>A switch that a scene can carry on an object for others to read.</summary>
public sealed class ActiveFlag : Component
{
    public bool isActive = true;
}
