namespace FrameWork.Data;

/// <summary>A role of the arena and co-op modes. The first row has no talents.</summary>
public sealed class PVPRoleData : SqlData
{
    [TextKey]
    public string name { get; set; } = "";
    public int position1 { get; set; } // unused
    public int position2 { get; set; } // unused
    public int position3 { get; set; } // unused
    public int position5 { get; set; } // unused
    public int position7 { get; set; } // unused
    public int position8 { get; set; } // unused
    public int position9 { get; set; } // unused
    public int position11 { get; set; } // unused

    // ID of the EquipmentSkillData row of the role's active skill.
    [RowRef<EquipmentSkillData>]
    public int initiativeSkills { get; set; }

    // ID of the EquipmentSkillData row of the role's passive skill.
    [RowRef<EquipmentSkillData>]
    public int passiveSkills { get; set; }
    public string cost_type { get; set; } = ""; // price pair with price; read only when isFree is 0
    public string price { get; set; } = ""; // price pair with cost_type
    public int unLock { get; set; } // arena level at which the role unlocks
    public int isFree { get; set; } // non-zero: the role has no price
    public int member { get; set; } // 1 marks a VIP members' role

    [RowRef<SealRecommendationData>]
    public int sealRecommendation { get; set; } // ID of the role's SealRecommendationData row

    // Presentation time line played for the role in the equipment window.
    public string timeLine { get; set; } = "";
    public int maxLevel { get; set; } // highest suit level (full scale of the level bar)
    public int maxHP { get; set; } // highest health (full scale of the health bar)
    public int maxDEF { get; set; } // unused
    public string superscript { get; set; } = ""; // unused
    public int order { get; set; } // order of the role in the role list

    // Full-length picture of the role on the talent screen.
    public string verticalDrawing { get; set; } = "";
    public bool PVPRole { get; set; } // the role can be used in the arena
    public bool MagickaRole { get; set; } // the role can be used in the co-op mode

    [RowRef<MagickaSkillData>]
    public int MagickaSkill { get; set; } // ID of the role's co-op skill row (0 for none)

    // TalentUpGroupID of the role's talent (arena opponents playing the role use it).
    [RowRef<PVPTalentUpData>("TalentUpGroupID")]
    public int talentSkill { get; set; }
    public bool isTalent { get; set; } // the role has arena talents

    [AssetPath(typeof(Sprite), "UI/PVPGold/")]
    public string talentIcon { get; set; } = "";

    [TextKey]
    public string talentName { get; set; } = "";
    public bool isLock { get; set; } // the role stays locked until its unlock condition is met
}
