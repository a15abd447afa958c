namespace FrameWork;

/// <summary>What a surface looks and sounds like when it is shot. <see cref="Nitu"/> is earth.</summary>
public enum ObstacleMaterial
{
    Build,
    Water,
    Metal,
    Nitu,
}
