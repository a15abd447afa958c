namespace FrameWork.Data;

/// <summary>
/// A weapon's numbers in the hunting mode; the id is that of its <see cref="WeaponData"/>.
/// </summary>
public sealed class HunterWeaponData : SqlData
{
    // Shown as a bar, speed out of max_speed, in the hunting weapon purchase window.
    public float speed { get; set; }
    public float openTime { get; set; } // shown as a bar, openTime out of max_openTime
    public float bulletTime { get; set; } // the world runs at 1 / this while the scope is up

    // A kill scores (1 + this) x damage x the prey's part factor.
    public float scoreAdd { get; set; }
    public float max_speed { get; set; } // scale of the speed bar
    public float max_openTime { get; set; } // scale of the openTime bar
    public float max_bulletTime { get; set; } // scale of the bulletTime bar
    public float max_scoreAdd { get; set; } // scale of the scoreAdd bar
    public int power { get; set; } // power number shown for the weapon

    // Class of the weapon, from 1; selects the class colour shown for it (colour number
    // weaponClass − 1).
    public int weaponClass { get; set; }
}
