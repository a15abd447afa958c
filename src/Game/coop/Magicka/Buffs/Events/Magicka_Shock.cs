/*
 * Listens for hurts and, when the owner dealt one and the roll on property1 succeeds, gives the
 * sufferer a Shock state timed by property2.
 */
namespace FrameWork.GVEMagicka;

/// <summary>The owner's arrows may shock a monster.</summary>
public sealed class Magicka_Shock : MagickaBase
{
    private readonly float chance;
    private readonly float times;

    public Magicka_Shock(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        times = magicka.property2;
        OnHurt(OnAIHurt);
    }

    private void OnAIHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // The roll comes last, so hits by others draw no random number.
        if (sufferer is null || sufferer.isDead || attacker != owner || !Roll(chance))
            return;
        sufferer.GetElement<SpecialStateElement>()?.AddTimerState(SpecialStateID.Shock, times);
    }
}
