/*
 * Reacts to the wearer's shield skill by raising its shield element's maximum by a share of
 * maximum health, and does nothing when the element or the stats are missing.
 */
namespace FrameWork.BattleSeal;

/// <summary>Using the shield skill adds a share of the wearer's health to its shield.</summary>
public sealed class Seal_ShieldSkill : SealBase
{
    public readonly float percent;

    public Seal_ShieldSkill(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnRole(ConstKey.Event_PVP_ShieldSkillUse, OnShieldSkill);
    }

    private void OnShieldSkill(IRole role)
    {
        if (role != owner || owner.GetElement<PVPShieldElement>() is not { } shield || Stats is not { } stats)
            return;
        // The cast cuts fractions: 0.25 of 1001 health gives 250.
        shield.ChangeMaxValue((int)(stats.GetMaxHp() * percent), ShieldMaxType.Seal_ShieldSkill);
        owner.ChangeHp(0);
        RuneLooks.Show(owner, RuneLooks.ShieldUp, RuneLooks.ShieldSound);
    }
}
