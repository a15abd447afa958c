namespace FrameWork;

/// <summary>One team-mate of a co-op battle: its weapon and strength, suit, cards, aim and name.</summary>
public sealed class GVEMatchDefenderInfo
{
    /// <summary>The damage of its shots, which is also its weapon's.</summary>
    public int damage;

    /// <summary>Left 0: readers take the type from the weapon.</summary>
    public int weaponType;
    public WeaponInfo weaponInfo = null!;
    public List<PlayerMagicka> playerMagickas = new(5);

    /// <summary>The role (suit) it plays, which also picks its equipment and its skill.</summary>
    public int role;
    public int aiID;

    /// <summary>A shot hits when a draw falls below the target's accuracy ratio times this.</summary>
    public float isHit;

    /// <summary>The share of hitting shots that go for the head.</summary>
    public float isHitHead;
    public int skillLevel;

    /// <summary>Seconds it draws and aims before each shot.</summary>
    public float shootSpeed;
    public Sprite? icon;
    public string name = "";
    public Dictionary<EquipmentType, EquipmentInfo> equipDir = [];
}
