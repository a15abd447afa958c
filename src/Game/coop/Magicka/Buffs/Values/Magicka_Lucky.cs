/*
 * Answers two queries from the card: property1 as the critical chance and property2 through
 * IChangedDefenseValue. Neither looks at its arguments, so no test for a critical hit is made
 * here.
 */
namespace FrameWork.GVEMagicka;

/// <summary>A chance of a critical hit, and more damage when one lands.</summary>
public sealed class Magicka_Lucky(IRole owner, PlayerMagicka magicka)
    : MagickaBase(owner, magicka),
        IChangedCriticalChanceValue,
        IChangedDefenseValue
{
    private readonly float chance = magicka.property1;
    private readonly float percent = magicka.property2;

    public float GetChangedCriticalChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => chance;

    public float GetChangedDefenseValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        percent;
}
