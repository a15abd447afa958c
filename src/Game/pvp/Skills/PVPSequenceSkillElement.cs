using Windage.Engine;

namespace FrameWork;

/// <summary>
/// An arena skill whose use by the player is a routine of the hands: it runs through the skill gate, and a death or
/// the battle's end cuts it short where it is, so that nothing more goes off and nothing more is spent.
/// </summary>
public abstract class PVPSequenceSkillElement(IRole owner, EquipmentSkillInfo info) : PVPSkillElementBase(owner, info)
{
    protected Routine? sequence;

    /// <summary>The player's hands, from taking the weapon down to leaving the gate; it clears <see cref="sequence"/>.</summary>
    protected abstract IEnumerator PlayerSequence(Role role);

    /// <summary>What else a death undoes of a sequence it cut short.</summary>
    protected virtual void OnSequenceCut() { }

    public override void PlayerUseSkill()
    {
        if (!PVPSkillGate.Enter(owner))
            return;
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(PlayerSequence((Role)owner));
    }

    public override void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        base.OnRoleDie(dead, attacker, hitMaterial, arrow);
        if (dead != owner || owner is not Role role || sequence is null)
            return;
        sequence.Stop();
        sequence = null;
        OnSequenceCut();
        PVPSkillArms.ShowWeapon(role, true);
        PVPSkillArms.Crosshair(role, true);
        PVPSkillGate.Leave(role);
    }

    public override void Dispose()
    {
        sequence?.Stop();
        base.Dispose();
    }
}
