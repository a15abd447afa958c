/*
 * Listens for deaths and, when the wearer's own poison arrow dealt the kill, passes the rune's
 * first number to its skill element.
 */
namespace FrameWork.BattleSeal;

/// <summary>A kill by the wearer's poison charges its active skill by a share.</summary>
public sealed class Seal_PoisonSkill : SealBase
{
    public readonly float percent;

    public Seal_PoisonSkill(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        OnHit(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // A wearer without a skill element gets neither the charge nor the flash.
        if (attacker != owner || arrow is not PoisonArrow || owner.GetElement<PVPSkillElementBase>() is not { } skill)
            return;
        skill.AddTimer(percent);
        RuneLooks.Show(owner, RuneLooks.SkillCharge, RuneLooks.ChargeSound);
    }
}
