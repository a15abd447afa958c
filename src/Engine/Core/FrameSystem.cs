namespace Windage.Engine;

/// <summary>An engine service that is stepped every frame, from the time it is first asked for.</summary>
public abstract class FrameSystem
{
    public abstract FramePhase Phase { get; }

    public abstract void Step();
}
