/// <summary>
/// The kinds of spell-card effect. A member's name is its class in <c>FrameWork.GVEMagicka</c> and the
/// <c>battleSeal</c> a card names; its number tells the HUD which indicator to change.
/// </summary>
public enum MagickaEnum
{
    Magicka_SoulHarvest = 1,
    Magicka_IgnoreReload = 2,
    Magicka_FastFire = 3,
    Magicka_Light = 4,
    Magicka_LightGroup = 5,
    Magicka_Shock = 6,
    Magicka_Charge = 7,
    Magicka_SoulCharge = 8,
    Magicka_DeclarationOfDeath = 9,
    Magicka_CrystalRisk = 10,
    Magicka_CrystalDef = 11,
    Magicka_FightToWinOrDie = 12,
    Magicka_ShockGroup = 13,
    Magicka_Focus = 14,
    Magicka_Proficient = 15,
    Magicka_Cause = 16,
    Magicka_Serious = 17,
    Magicka_HeadShot = 18,
    Magicka_Bomb = 19,
    Magicka_Lucky = 20,
    Magicka_BaseDamage = 21,
    Magicka_Weakness = 22,
}
