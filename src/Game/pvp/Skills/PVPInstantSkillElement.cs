using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// A skill that takes effect the moment it is used: the player's use holds the skill gate only for that moment, a
/// death lets go of it, and a bot shows the skill's prop in hand as it starts.
/// </summary>
public abstract class PVPInstantSkillElement : PVPSkillElementBase
{
    protected PVPInstantSkillElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info) { }

    /// <summary>The prop that a bot's body shows while it uses the skill.</summary>
    protected abstract string PropName { get; }

    public override void PlayerUseSkill()
    {
        if (!PVPSkillGate.Enter(owner))
            return;
        Use();
        PVPSkillGate.Leave(owner);
    }

    public override void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        base.OnRoleDie(dead, attacker, hitMaterial, arrow);
        if (dead == owner)
            PVPSkillGate.Leave(owner);
    }

    public override void OnNPCUseStart(PVPAttacker attacker) =>
        (attacker.aiView as PVPAttackerTransform)?.ShowSkillPro(PropName);
}
