namespace PVPTalent;

public enum TalentType
{
    AllHpPercent = 3,
    AllDefensePercent = 5,
    HpPercent = 8,
    DefensePercent = 11,
    EquipmentLevelUpMax = 17,
    EquipmentLevelUpTime = 18,
}
