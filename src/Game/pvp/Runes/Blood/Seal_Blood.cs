/*
 * Listens for deaths and heals by the rune's first number when the killing hit struck the head and
 * the wearer dealt it.
 */
namespace FrameWork.BattleSeal;

/// <summary>A head-shot kill heals the wearer.</summary>
public sealed class Seal_Blood : SealBase
{
    public readonly float hpPercent;

    public Seal_Blood(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        hpPercent = Read(sealInfo, 0);
        OnHit(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (hitMaterial == HitMaterial.Head && attacker == owner)
            Heal(hpPercent);
    }
}
