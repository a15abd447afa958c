namespace FrameWork.Data;

/// <summary>
/// What one part of one weapon adds at one level, and what reaching that level costs.
/// </summary>
public sealed class WeaponPartData : SqlData
{
    [RowRef<WeaponData>]
    public int weaponID { get; set; }
    public int weaponType { get; set; } // a WeaponType
    public int partID { get; set; } // a WeaponPartName

    // Price pair with cost; the diamond entry, when present, is the part's diamond price.
    public string cost_type { get; set; } = "";
    public string cost { get; set; } = ""; // price pair with cost_type
    public int level { get; set; }
    public int maxLevel { get; set; } // highest level of the part
    public float costTime { get; set; } // upgrade time to this level in minutes
    public float damage { get; set; }
    public float range { get; set; }
    public float stability { get; set; }
    public float reloadTime { get; set; }
    public float fullBowTime { get; set; } // full-draw time change
    public float zoom { get; set; }
    public int maxArrow { get; set; }
    public float shotInterval { get; set; } // time between shots change
    public float amplifierStability { get; set; }

    // Zoom the part adds in battle (the battle zoom sums it over the weapon's parts).
    public float truezoom { get; set; }
}
