using Windage.Engine.Content;

namespace FrameWork;

/// <summary>Where the upgrade screen's camera looks at each part of each weapon.</summary>
public sealed class WeaponPartConfig
{
    public List<WeaponLevelInfo> Info = [];

    /// <summary>A weapon without poses of its own takes the first one's.</summary>
    public PartInfo PoseOf(int weaponId, WeaponPartName part)
    {
        var poses = Info.Find(weapon => weapon.weaponid == weaponId) ?? Info[0];
        return part switch
        {
            WeaponPartName.Rest => poses.silencer,
            WeaponPartName.Arrow => poses.ammunition,
            WeaponPartName.Body => poses.gunBarrel,
            WeaponPartName.String => poses.grip,
            WeaponPartName.Sight => poses.sightingTelescope,
            WeaponPartName.Quiver => poses.cartridgeClip,
            WeaponPartName.Muffler => poses.muzzle,
            _ => poses.original,
        };
    }
}

/// <summary>The camera's poses for one weapon.</summary>
public sealed class WeaponLevelInfo
{
    public int weaponid;
    public PartInfo original = new(),
        silencer = new(),
        muzzle = new(),
        ammunition = new(),
        gunBarrel = new(),
        grip = new(),
        sightingTelescope = new(),
        cartridgeClip = new();
}

/// <summary>One pose of the camera.</summary>
public sealed class PartInfo
{
    public Vector3 position;
    public Vector3 rotation;
    public float fov;
}

internal sealed class WeaponPartConfigLoader() : YamlAssetLoader<WeaponPartConfig>(".parts.yaml");
