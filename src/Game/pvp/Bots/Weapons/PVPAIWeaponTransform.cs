namespace FrameWork;

/// <summary>Marks a dressed AI's weapon model, and where the nocked arrow sits on it.</summary>
public sealed class PVPAIWeaponTransform : Component
{
    public Transform? arrowPoint;
}
