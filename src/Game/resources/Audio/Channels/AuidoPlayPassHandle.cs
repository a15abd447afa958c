namespace Framework.Audio;

/// <summary>Belongs to one play. Once it has passed, the player may be playing something else: leave it alone.</summary>
public sealed class AuidoPlayPassHandle
{
    public bool passed { get; private set; }

    public void Pass() => passed = true;
}
