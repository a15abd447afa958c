/*
 * Heals the wearer by a share of its maximum health on its own skill-use event.
 */
namespace FrameWork.BattleSeal;

/// <summary>Using the active skill heals the wearer.</summary>
public sealed class Seal_UseSkillAddHp : SealBase
{
    public readonly float percent;

    public Seal_UseSkillAddHp(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnRole(ConstKey.Event_PVP_OnUseSkill, OnUseSkill);
    }

    private void OnUseSkill(IRole role)
    {
        if (role != owner || Stats is not { } stats)
            return;
        // Kept so that a heal which changes nothing shows and sounds nothing.
        var before = owner.hp;
        // The cast drops the fraction: 1050 health at 0.05 gives 52.
        owner.AddHp((int)(stats.GetMaxHp() * percent));
        if (owner.hp > before)
            RuneLooks.Show(owner, RuneLooks.BloodHeal, RuneLooks.HealSound);
    }
}
