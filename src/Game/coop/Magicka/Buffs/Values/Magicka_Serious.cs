/*
 * Answers the damage query with property1 while the sufferer is an AIBase below its MaxHp; at full
 * health, or for another kind of role, the answer is 0.
 */
namespace FrameWork.GVEMagicka;

/// <summary>More damage against a monster that is already hurt.</summary>
public sealed class Magicka_Serious(IRole owner, PlayerMagicka magicka)
    : MagickaBase(owner, magicka),
        IChangedAttackDynamicDamagePercent
{
    private readonly float percent = magicka.property1;

    public float GetAttackDynamicDamagePercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => sufferer is AIBase ai && ai.hp < ai.MaxHp ? percent : 0;
}
