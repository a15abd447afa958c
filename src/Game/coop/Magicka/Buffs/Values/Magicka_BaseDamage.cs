/*
 * Answers each damage query with property1, whatever the sufferer, arrow or part hit, and needs
 * neither events nor changing state.
 */
namespace FrameWork.GVEMagicka;

/// <summary>More damage on every hit.</summary>
public sealed class Magicka_BaseDamage(IRole owner, PlayerMagicka magicka)
    : MagickaBase(owner, magicka),
        IChangedAttackDynamicDamagePercent
{
    private readonly float chance = magicka.property1;

    public float GetAttackDynamicDamagePercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => chance;
}
