using Game.Monster.AI;

namespace FrameWork;

/// <summary>The field dressing: binds a wound and gives back a share of the fighter's maximum health.</summary>
public sealed class PVPAddHPElement : PVPInstantSkillElement
{
    public readonly float percent;

    public PVPAddHPElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info) => percent = info.attributes.Count > 0 ? info.attributes[0] : 0;

    public override string NPCSkillName => "bandage";

    /// <summary>Heals, unless the fighter bleeds: the charge is spent either way.</summary>
    public override void Use()
    {
        base.Use();
        var max = (owner.battleRoleInfo as PVPBattleRoleInfo)?.GetMaxHp() ?? owner.MaxHp;
        owner.ChangeHp(owner.hp - MathF.Min(max, owner.hp + max * percent));
        PVPSkillLooks.Show(owner, "HuiXue_shizi", nameof(AudioName.Skill_01));
    }

    protected override string PropName => "bengdai";
}
