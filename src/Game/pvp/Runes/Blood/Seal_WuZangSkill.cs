/*
 * Completes the wearer's skill timer when a kill of its own meets both a won roll and the
 * KnifeDamage state.
 */
namespace FrameWork.BattleSeal;

/// <summary>A kill with the knife may fill the wearer's active skill at once.</summary>
public sealed class Seal_WuZangSkill : SealBase
{
    public readonly float percent;

    public Seal_WuZangSkill(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnHit(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // The knife is known by the wearer's state, not by the arrow, so that state must still be
        // present when the death event arrives.
        if (attacker != owner || !Roll(percent) || States?.ContentState(SpecialStateID.KnifeDamage) != true)
            return;
        if (owner.GetElement<PVPSkillElementBase>() is not { } skill)
            return;
        skill.CompleteTimer();
        RuneLooks.Show(owner, RuneLooks.SkillCharge, RuneLooks.ChargeSound);
    }
}
