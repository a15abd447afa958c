/*
 * Raises the owner's shield maximum by a share of its health in Use. A bot gets its look from
 * OnNPCUseStart; the player runs PlayerSequence, which shows the bubble, lights the HUD edge,
 * brings the weapon back and only then calls Use. useSequence holds that routine, so that a new
 * use or Dispose can stop it.
 */
using Game.Monster.AI;
using Windage.Engine;

namespace FrameWork;

/// <summary>The shield skill: a bubble that raises the fighter's shield by a share of its health and fills it.</summary>
public sealed class PVPShieldSkillElement : PVPSkillElementBase
{
    private const float RaiseTime = 1.5f;
    private const float EdgeDelay = 0.5f;
    private const float EdgeLinger = 2;
    private const float BubbleLife = 2.4f;

    public readonly float percent;
    private Routine? useSequence;

    public PVPShieldSkillElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info) => percent = info.attributes.Count > 0 ? info.attributes[0] : 0;

    public override string NPCSkillName => "TB_HD";

    public override void Use()
    {
        base.Use();
        // MaxHp stands in for an owner without PVPBattleRoleInfo. At 1000 health and a percent of
        // 0.25 the value passed on is 250.
        var max = (owner.battleRoleInfo as PVPBattleRoleInfo)?.GetMaxHp() ?? owner.MaxHp;
        owner.GetElement<PVPShieldElement>()?.ChangeMaxValue((int)(max * percent), ShieldMaxType.Skill);
        // Adds no health; it comes after the new shield maximum, so anything it sets off sees the
        // raised value.
        owner.ChangeHp(0);
        EventCenter.Dispatch(ConstKey.Event_PVP_ShieldSkillUse, owner);
        // PlayerSequence has already spawned the player's bubble, so one here would be a second.
        if (!OwnedByPlayer)
            PVPSkillLooks.Spawn(owner, "PVP_HuDun", BubbleLife);
    }

    public override void OnNPCUseStart(PVPAttacker attacker)
    {
        (attacker.aiView as PVPAttackerTransform)?.ShowSkillPro("TB_HD");
        PVPSkillLooks.Sound(owner, nameof(AudioName.PVPSkill_HD));
    }

    public override void OnNPCUseEnd(PVPAttacker attacker)
    {
        base.OnNPCUseEnd(attacker);
        (attacker.aiView as PVPAttackerTransform)?.PVPDun?.SetActive(false);
    }

    public override void PlayerUseSkill()
    {
        if (!PVPSkillGate.Enter(owner))
            return;
        useSequence?.Stop();
        useSequence = GamePlay.Instance.StartRoutine(PlayerSequence((Role)owner));
    }

    public override void Dispose()
    {
        useSequence?.Stop();
        base.Dispose();
    }

    // A death midway does not stop it: the weapon still comes back, and only the shield is skipped.
    private IEnumerator PlayerSequence(Role role)
    {
        PVPSkillArms.PutDown(role);
        yield return Wait.Seconds(PVPSkillArms.PutDownTime);
        PVPSkillLooks.Sound(owner, nameof(AudioName.PVPSkill_HD));
        PVPSkillArms.Play(role, RoleAnimType.Skill, "TB_HD");
        PVPSkillArms.Hide(role);
        role.pvphudun?.Owner.SetActive(true);
        // Lives 1.5 + 0.5 = 2 s, until pvphudun is hidden below.
        PVPSkillLooks.Spawn(role, "PVP_HuDun", RaiseTime + EdgeDelay);
        yield return Wait.Seconds(RaiseTime);
        Edge(true);
        yield return Wait.Seconds(EdgeDelay);
        if (!PVPSkillArms.InBattle)
            yield break;
        role.pvphudun?.Owner.SetActive(false);
        PVPSkillArms.TakeOut(role);
        yield return null;
        PVPSkillArms.ShowWeapon(role, true);
        if (!role.isDead)
            Use();
        // The gate opens before the last wait, so the edge can stay lit 2 s more without holding
        // up another skill.
        PVPSkillGate.Leave(role);
        yield return Wait.Seconds(EdgeLinger);
        Edge(false);
    }

    private static void Edge(bool shown)
    {
        // The HUD view or its edge may be missing by now; then nothing is done.
        if (UIController.Instance.View<UIHud>(WinName.HudUI)?.SkillShield is { } edge && edge.Exists())
            edge.SetActive(shown);
    }
}
