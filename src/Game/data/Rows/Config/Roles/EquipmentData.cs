namespace FrameWork.Data;

/// <summary>A piece of a role's suit.</summary>
public sealed class EquipmentData : SqlData
{
    [TextKey]
    public string name { get; set; } = "";
    public int unLock { get; set; } // the RankData id needed; 0 and 1 mean 700105, -1 none
    public int position { get; set; } // a EquipmentType
    public int animation { get; set; } // a EquipmentAniType
    public int type { get; set; } // unused
    public int price { get; set; }
    public int levelCap { get; set; } // highest level of the piece
    public bool isFree { get; set; }
    public float damage { get; set; }
    public float health { get; set; } // health is floor(this x the level's property1 + baseHealth)
    public float defense { get; set; }
    public float hawkEye { get; set; }

    [RowRef<EquipmentSkillData>]
    public int skill { get; set; } // ID of the EquipmentSkillData row of the piece's skill

    [RowRef<PVPRoleData>]
    public int PVPRote { get; set; } // ID of the PVPRoleData row whose suit holds the piece

    // Base upgrade time (multiplied by the level row's time of EquipmentUpData).
    public int time { get; set; }
    public string path { get; set; } = ""; // model of the piece
    public string pic { get; set; } = ""; // icon of the piece
    public int unLockCup { get; set; } // best cup count needed

    [RowRef<GoodsData>("goodsID")]
    public int goodsID { get; set; } // its price; 0 for none
    public float cast { get; set; } // upgrade price factor (multiplied by the level row's cast)

    // Model worn on the role, under "PVP/PVPEquipment/"; "0" for none.
    public string rolePath { get; set; } = "";

    // '|'-separated models worn by arena opponents; "0" for none.
    public string AIPath { get; set; } = "";
    public float baseHealth { get; set; } // flat health added (see health)
    public float baseCast { get; set; } // flat amount added to the upgrade price
}
