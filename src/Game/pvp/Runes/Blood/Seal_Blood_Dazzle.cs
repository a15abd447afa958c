/*
 * Joins two effects: a fixed share that the maximum-health query reads, and a heal set off by the
 * death event. The rune's first number feeds the heal and its second the health share, so their
 * order in the data matters.
 */
namespace FrameWork.BattleSeal;

/// <summary>More health, and a head-shot kill heals the wearer.</summary>
public sealed class Seal_Blood_Dazzle : SealBase, IChangedMaxHpPercent
{
    public readonly float hpPercent;
    public readonly float addHpPercent;

    public Seal_Blood_Dazzle(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        hpPercent = Read(sealInfo, 0);
        addHpPercent = Read(sealInfo, 1);
        OnHit(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    public float GetChangedMaxHpPercent() => addHpPercent;

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (hitMaterial == HitMaterial.Head && attacker == owner)
            Heal(hpPercent);
    }
}
