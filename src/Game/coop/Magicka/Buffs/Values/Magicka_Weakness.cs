namespace FrameWork.GVEMagicka;

/// <summary>More damage against a burning or shocked monster, once however many of the two it suffers.</summary>
public sealed class Magicka_Weakness(IRole owner, PlayerMagicka magicka)
    : MagickaBase(owner, magicka),
        IChangedPowerValue
{
    private readonly float percent = magicka.property1;

    public float GetChangedPowerValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial)
    {
        if (sufferer is null || sufferer.isDead || sufferer.GetElement<SpecialStateElement>() is not { } states)
            return 0;
        return states.ContentState(SpecialStateID.Burn) || states.ContentState(SpecialStateID.Shock) ? percent : 0;
    }
}
