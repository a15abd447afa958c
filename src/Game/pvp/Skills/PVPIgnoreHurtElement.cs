/*
 * Keeps the NextHurtIgnore state on the owner for a limited number of hits. Use adds the state and
 * fills ignoreCount; OnPreRoleHurt takes one off for each hit on the owner, and at 0 removes the
 * state and announces the broken shield. The same handler also heals the owner through GiveBack.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>The numbing shot: the next few hits that get through are ignored; the last of them wears it off.</summary>
public sealed class PVPIgnoreHurtElement : PVPInstantSkillElement
{
    public readonly int ignoreMaxCount;
    /// <summary>
    /// Hits without the state lower it as well, even below 0, so it means something only while the
    /// state is on.
    /// </summary>
    public int ignoreCount { get; private set; } = 1;

    public PVPIgnoreHurtElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info)
    {
        ignoreMaxCount = info.attributes.Count > 0 ? (int)info.attributes[0] : 0;
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnPreRoleHurt, OnPreRoleHurt);
    }

    public override string NPCSkillName => "zhentong";

    private SpecialStateElement? States => owner.GetElement<SpecialStateElement>();

    public override void Use()
    {
        base.Use();
        // A use while the state is still on adds no second one and only refills the count: with a
        // maximum of 3, 1 left becomes 3.
        if (States is { } states && !states.ContentState(SpecialStateID.NextHurtIgnore))
            states.AddState(SpecialStateID.NextHurtIgnore, ignoreMaxCount);
        ignoreCount = ignoreMaxCount;
        PVPSkillLooks.Show(owner, "ZhenTong_glow", nameof(AudioName.Skill_01));
    }

    protected override string PropName => "zhentong";

    public override void Dispose()
    {
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnPreRoleHurt, OnPreRoleHurt);
        base.Dispose();
    }

    // The defence talent gives back a share of every hit its owner takes, ignored or not.
    private void GiveBack(IRole attacker, IArrow arrow, HitMaterial hitMaterial)
    {
        var share = owner.GetElement<PVPTalentElement>()?.GetTalentValue(PVPTalent.TalentType.Passive_Defence) ?? 0;
        // The cast drops the fraction: a share of 0.1 of 55 damage heals 5.
        if (share != 0 && owner.battleRoleInfo is PVPBattleRoleInfo stats)
            owner.AddHp((int)(share * stats.GetHurtDamage(attacker, arrow, hitMaterial)));
    }

    private void OnPreRoleHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (sufferer == owner)
        {
            ignoreCount--;
            GiveBack(attacker, arrow, hitMaterial);
        }
        // With a maximum of 3 the count goes 2, 1, 0, and the third hit ends the state.
        if (ignoreCount != 0 || States is not { } states || !states.ContentState(SpecialStateID.NextHurtIgnore))
            return;
        states.RemoveState(SpecialStateID.NextHurtIgnore);
        EventCenter.Dispatch(ConstKey.Event_PVP_OnBrokenSkillShield, owner);
    }
}
