namespace FrameWork.Battle.Gun;

/// <summary>The parts of a gun's model that change with upgrades.</summary>
public enum E_GunPart
{
    Default,
    Clip,
    Silencer,
    Sight,
    Ammunition,
    Muzzle,
}
