namespace FrameWork.Data;

/// <summary>
/// The stats of an enemy placed in a level; the id is that of the level's AI item.
/// </summary>
public sealed class BotProperty : SqlData
{
    public float turnSpeed { get; set; }

    [RowRef<AIData>]
    public int DataID { get; set; } // ID of the enemy's AIData row
    public int WeaponID { get; set; } // unused
    public string weaponprefabName { get; set; } = ""; // model name of the enemy's weapon
    public string Type { get; set; } = ""; // unused
    public string SubType { get; set; } = ""; // unused
    public float WalkSpeed { get; set; }
    public float RunSpeed { get; set; }
    public float Damage { get; set; } // damage of the enemy's shot
    public float ShotSpeed { get; set; }
    public float hp { get; set; }
    public float ReloadTime { get; set; }
    public int FixedFireCount { get; set; } // shots per burst
    public float DamageReduction { get; set; }
    public float ExplosionDamage { get; set; }
    public float ExplosionRange { get; set; }
    public float k1 { get; set; } // first coefficient of the enemy's hit model
    public float r1 { get; set; } // first radius of the enemy's hit model
    public float r2 { get; set; } // second radius of the enemy's hit model
}
