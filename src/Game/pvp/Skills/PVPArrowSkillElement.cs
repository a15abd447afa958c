using Game.Monster.AI;
using Windage.Engine;

namespace FrameWork;

/// <summary>
/// A skill that empowers the fighter's next arrows: a state and a buff ride on the fighter until it has loosed the
/// counted arrows; each arrow copies the state as it leaves, so the last one still carries it.
/// </summary>
public abstract class PVPArrowSkillElement : PVPSkillElementBase
{
    private const float TrailLife = 2.5f;

    private Routine? sequence;

    protected PVPArrowSkillElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info) => EventCenter.Register<IArrow>(ConstKey.Event_PVP_AfterArrowFire, OnAfterArrowFire);

    /// <summary>Arrows left to loose with the bonus.</summary>
    public int count { get; protected set; }

    /// <summary>The arrow state the skill gives, and its buff.</summary>
    protected abstract SpecialStateID State { get; }
    protected abstract BuffID Buff { get; }

    /// <summary>The effect that follows an empowered arrow, and the one in the hands as the skill is made.</summary>
    protected abstract string Trail { get; }
    protected abstract string HandGlow { get; }

    protected SpecialStateElement? States => owner.GetElement<SpecialStateElement>();

    /// <summary>Puts the bonus on the fighter, in place of any earlier one.</summary>
    protected void Empower(float value)
    {
        States?.RemoveState(State);
        States?.AddArrowState(State, value);
        owner.GetElement<BuffElement>()?.AddBuff(Buff, BuffType.Ignore, 1, 0);
    }

    public override void OnNPCUseStart(PVPAttacker attacker)
    {
        (attacker.aiView as PVPAttackerTransform)?.ShowSkillPro(NPCSkillName);
        PVPSkillLooks.Spawn(owner, HandGlow, 1.2f);
    }

    public override void PlayerUseSkill()
    {
        if (!PVPSkillGate.Enter(owner))
            return;
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(PlayerSequence((Role)owner));
    }

    public override void OnRoleRebirth(IRole role)
    {
        if (role == owner)
            TakeBonusAway();
    }

    // A death stops the hands; the bonus itself waits for the rebirth.
    public override void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        base.OnRoleDie(dead, attacker, hitMaterial, arrow);
        if (dead != owner || owner is not Role role)
            return;
        sequence?.Stop();
        sequence = null;
        HideProps(role);
        PVPSkillGate.Leave(role);
    }

    public override void Dispose()
    {
        EventCenter.Unregister<IArrow>(ConstKey.Event_PVP_AfterArrowFire, OnAfterArrowFire);
        sequence?.Stop();
        base.Dispose();
    }

    /// <summary>The player's hands: what the clip shows, in its own order and timing.</summary>
    protected abstract IEnumerator Making(Role role);

    protected abstract void HideProps(Role role);

    /// <summary>Whether the weapon waits two frames after the props go before it shows again.</summary>
    protected virtual bool WeaponWaits => false;

    private IEnumerator PlayerSequence(Role role)
    {
        PVPSkillArms.PutDown(role);
        yield return Wait.Seconds(PVPSkillArms.PutDownTime);
        PVPSkillArms.Play(role, RoleAnimType.Skill, NPCSkillName);
        PVPSkillArms.Hide(role);
        PVPSkillLooks.Spawn(role, HandGlow, 2);
        yield return Making(role);
        if (!PVPSkillArms.InBattle)
            yield break;
        HideProps(role);
        if (WeaponWaits)
        {
            yield return null;
            yield return null;
        }
        PVPSkillArms.TakeOut(role);
        if (!role.isDead)
            Use();
        PVPSkillGate.Leave(role);
        sequence = null;
    }

    private void OnAfterArrowFire(IArrow arrow)
    {
        if (arrow.owner != owner)
            return;
        if (States?.ContentState(State) == true && arrow.gameObject is { } flying)
            PVPSkillLooks.Attach(flying.Transform, Trail, TrailLife);
        count--;
        if (count == 0 && States?.ContentState(State) == true)
            TakeBonusAway();
    }

    private void TakeBonusAway()
    {
        States?.RemoveState(State);
        owner.GetElement<BuffElement>()?.RemoveBuff(Buff);
    }
}
