/// <summary>The spell-card kinds; only those the HUD names are here until the cards come.</summary>
public enum MagickaEnum
{
    Magicka_Focus = 14,
    Magicka_Proficient = 15,
}
