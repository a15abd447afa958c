namespace FrameWork.Data;

/// <summary>A co-op monster or breakable obstacle.</summary>
public sealed class MagickaMonsterData : SqlData
{
    public float damage { get; set; } // damage of one attack
    public float attackInterval { get; set; } // seconds between attacks

    // Length of a continuous attack (used by the spider boss).
    public float shootingTime { get; set; }
    public float reloadTime { get; set; } // reload time (used by the spider boss)
    public float attackDistance { get; set; }
    public float animationSpeed { get; set; }
    public float turnSpeed { get; set; }
    public float speed { get; set; }
    public float hp { get; set; } // hit points
    public float damagePower { get; set; }
    public int soul { get; set; } // score (souls) for killing it

    // Its target priority for the defenders (a random amount is added per monster).
    public int priority { get; set; }

    [AssetPath(typeof(Sprite), "UI/MoNeng/")]
    public string monsterIcon { get; set; } = "";

    // Skill lists: "0" = none, else a '_' list of MagickaMonsterSkillData IDs.
    [RowRef<MagickaMonsterSkillData>(Separator = '_')]
    public string monsterSkill1 { get; set; } = "";

    [RowRef<MagickaMonsterSkillData>(Separator = '_')]
    public string monsterSkill2 { get; set; } = "";

    [RowRef<MagickaMonsterSkillData>(Separator = '_')]
    public string monsterSkill3 { get; set; } = "";

    [RowRef<MagickaMonsterSkillData>(Separator = '_')]
    public string monsterSkill4 { get; set; } = "";

    [RowRef<MagickaMonsterSkillData>(Separator = '_')]
    public string monsterSkill5 { get; set; } = "";
    public float property1 { get; set; } // 1 to 5 mean what the monster's class makes of them
    public float property2 { get; set; }
    public float property3 { get; set; }
    public float property4 { get; set; }
    public float property5 { get; set; }
    public int monsterType { get; set; } // GVEMonsterType: Normal 0, Elite 1, Boss 2
    public float sliderHigh { get; set; } // height of the monster's health bar above it

    // Factor on a defender's hit chance against this monster.
    public float accuracyRatio { get; set; }
}
