/*
 * Listens for hurts and, when the owner dealt one and the roll on property1 succeeds, puts a burn
 * on the sufferer through its SpecialStateElement. A sufferer without that element is passed over.
 */
namespace FrameWork.GVEMagicka;

/// <summary>The owner's arrows may set a monster burning.</summary>
public sealed class Magicka_Light : MagickaBase
{
    private readonly float chance;
    private readonly float damage;
    private readonly float times;

    public Magicka_Light(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        damage = magicka.property2;
        times = magicka.property3;
        OnHurt(OnAIHurt);
    }

    private void OnAIHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // The event comes after the hurt, so the hit itself may already have killed the sufferer.
        if (sufferer is null || sufferer.isDead || attacker != owner || !Roll(chance))
            return;
        sufferer.GetElement<SpecialStateElement>()?.AddBurnState(attacker, times, damage * BowFactor);
    }
}
