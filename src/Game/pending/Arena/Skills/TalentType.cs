/*
 * Fixes each talent's number, with gaps; a member added last without a value would get 27.
 */
namespace PVPTalent;

public enum TalentType
{
    AllHpPercent = 3,
    AllDefensePercent = 5,
    HpPercent = 8,
    DefensePercent = 11,
    HeadShotGold = 13,
    PVPGoldGet = 14,
    ContinueKillGold = 15,
    EquipmentLevelUpMax = 17,
    EquipmentLevelUpTime = 18,
    Passive_Shield = 26,
}
