/*
 * Rolls a chance after the wearer hurts someone and, on success, has Poisoning put the poison on
 * the victim. The subscription made in the constructor lasts until Dispose.
 */
namespace FrameWork.BattleSeal;

/// <summary>Hits may poison their victims.</summary>
public sealed class PassiveSkill_Poison : PassiveSkillBase
{
    public readonly float percent;

    public PassiveSkill_Poison(IRole owner, EquipmentSkillInfo skillInfo)
        : base(owner, skillInfo)
    {
        percent = PassiveNumbers.Read(skillInfo, 0);
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterHurt);
    }

    public override void Dispose()
    {
        base.Dispose();
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterHurt);
    }

    private void OnAfterHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // Poison's own hurt is left out, or a tick could renew the poison that caused it. At 0.25
        // a draw of 0.24 poisons and 0.25 does not.
        if (attacker != owner || sufferer.isDead || arrow is PoisonArrow || Rng.Value >= percent)
            return;
        Poisoning.Poison(sufferer, owner);
    }
}
