/*
 * Deepens the owner's poison by holding the DeepenPoison state for a set time, during which
 * GethurtPercent returns the bonus. The player's use runs PlayerSequence, which throws the grenade
 * and calls Use if the battle is still on and the player alive. For a bot OnNPCUseStart only gives
 * the show and the sound; the state comes from Use. A death stops the routine and ends the state
 * at once.
 */
using Game.Monster.AI;
using Windage.Engine;

namespace FrameWork;

/// <summary>The poison grenade: for a while every poison the fighter has put on others bites harder.</summary>
public sealed class PVPPoisonElement : PVPSkillElementBase
{
    private const float ThrowTime = 1.2f;
    private const float PuffLife = 1.5f;

    public readonly float percent;
    /// <summary>
    /// A length in seconds, not a count: with percent 0.5 and times 8, GethurtPercent gives 0.5 for
    /// 8 s and 0 after.
    /// </summary>
    public readonly float times;
    private Routine? sequence;

    public PVPPoisonElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info)
    {
        percent = info.attributes.Count > 0 ? info.attributes[0] : 0;
        times = info.attributes.Count > 1 ? info.attributes[1] : 0;
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie1);
    }

    public override string NPCSkillName => "judu";

    private SpecialStateElement? States => owner.GetElement<SpecialStateElement>();

    /// <summary>The extra share of every poison tick of the fighter's while the skill lasts.</summary>
    public float GethurtPercent() => States?.ContentState(SpecialStateID.DeepenPoison) == true ? percent : 0;

    public override void Use()
    {
        base.Use();
        States?.AddTimerState(SpecialStateID.DeepenPoison, times);
        // The player's cloud is a 1.5 s puff, while a bot's stays for the whole effect.
        PVPSkillLooks.Spawn(owner, "PVP_DuQi", OwnedByPlayer ? PuffLife : times);
    }

    public override void OnNPCUseStart(PVPAttacker attacker)
    {
        (attacker.aiView as PVPAttackerTransform)?.ShowSkillPro("judu");
        PVPSkillLooks.Sound(owner, nameof(AudioName.YoumoZibao1));
    }

    public override void PlayerUseSkill()
    {
        if (!PVPSkillGate.Enter(owner))
            return;
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(PlayerSequence((Role)owner));
    }

    public override void Dispose()
    {
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie1);
        sequence?.Stop();
        base.Dispose();
    }

    private IEnumerator PlayerSequence(Role role)
    {
        PVPSkillArms.PutDown(role);
        yield return Wait.Seconds(PVPSkillArms.PutDownTime);
        PVPSkillArms.Play(role, RoleAnimType.Skill, "judu");
        PVPSkillArms.Hide(role);
        PVPSkillArms.Prop(role.duqishoulei, true);
        yield return Wait.Seconds(ThrowTime);
        if (!PVPSkillArms.InBattle)
            yield break;
        PVPSkillArms.Prop(role.duqishoulei, false);
        PVPSkillArms.Prop(role.duqiEffect, true);
        PVPSkillLooks.Sound(owner, nameof(AudioName.YoumoZibao1));
        yield return null;
        yield return null;
        PVPSkillArms.TakeOut(role);
        // Reached after 0.4 + 1.2 s and two frames. A dead player gets no effect, but the gate is
        // left all the same.
        if (!role.isDead)
            Use();
        PVPSkillGate.Leave(role);
    }

    private void OnRoleDie1(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead != owner)
            return;
        // The stopped routine can no longer reach its own Leave, so for a player the gate is left
        // below.
        sequence?.Stop();
        States?.RemoveState(SpecialStateID.DeepenPoison);
        if (owner is Role role)
        {
            PVPSkillArms.Prop(role.duqiEffect, false);
            PVPSkillGate.Leave(role);
        }
    }
}
