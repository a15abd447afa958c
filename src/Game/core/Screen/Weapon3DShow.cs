namespace FrameWork;

/// <summary>Why the showcase shows a weapon.</summary>
public enum Weapon3DShowType
{
    BuySuccess,
    Recoomand,
    Show,
}

/// <summary>The stands on which the showcase puts a weapon, by its kind.</summary>
public sealed class WeaponRotateAndPosition
{
    public Transform? CompositeArchTra;
    public Transform? HandArchTra;
    public Transform? HiddenTra;
    public Transform? KnifeTra;
}

/// <summary>The nodes of the 3D weapon showcase behind the menus.</summary>
public sealed class Weapon3DShow : Component
{
    public Transform parent = null!;
    public WeaponRotateAndPosition buySuccessShowWeapon = new();
    public WeaponRotateAndPosition RecommandShowWeapon = new();
    public SceneObject? light;
}
