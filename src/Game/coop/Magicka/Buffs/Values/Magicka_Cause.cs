namespace FrameWork.GVEMagicka;

/// <summary>More damage against a monster that has not been hurt yet.</summary>
public sealed class Magicka_Cause(IRole owner, PlayerMagicka magicka)
    : MagickaBase(owner, magicka),
        IChangedAttackDynamicDamagePercent
{
    private readonly float percent = magicka.property1;

    public float GetAttackDynamicDamagePercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => sufferer is AIBase ai && ai.hp == ai.MaxHp ? percent : 0;
}
