/*
 * Answers the limb power query with property1 when the head was hit, and with 0 for any other
 * HitMaterial.
 */
namespace FrameWork.GVEMagicka;

/// <summary>A head hit hurts more.</summary>
public sealed class Magicka_HeadShot(IRole owner, PlayerMagicka magicka)
    : MagickaBase(owner, magicka),
        IChangedLimbPowerPercent
{
    private readonly float chance = magicka.property1;

    public float GetChangedLimbPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        hitMaterial == HitMaterial.Head ? chance : 0;
}
