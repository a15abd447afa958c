namespace FrameWork;

/// <summary>A stand for each type of weapon.</summary>
public sealed class WeaponRotateAndPosition : Component
{
    public Transform? CompositeArchTra;
    public Transform? HandArchTra;
    public Transform? HiddenTra;
    public Transform? KnifeTra;
}
