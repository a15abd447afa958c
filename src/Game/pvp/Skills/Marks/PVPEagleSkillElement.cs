/*
 * Marks through the fighter's PVPEagleElement, which Use calls. For the player, PlayerUseSkill
 * passes PVPSkillGate and starts PlayerSequence, which plays the flight and the scan before it
 * calls Use and leaves the gate. useSequence holds that routine so that a new use, the owner's
 * death or Dispose can stop it.
 */
using Game.Monster.AI;
using Windage.Engine;

namespace FrameWork;

/// <summary>The eagle skill: the fighter's eagle flies over the yard and marks every enemy alive.</summary>
public sealed class PVPEagleSkillElement : PVPSkillElementBase
{
    private const float FlightTime = 2.2f;
    private const float ScanTime = 1.8f;
    private const float CryLife = 2.5f;

    private Routine? useSequence;
    /// <summary>
    /// Set by the player's first use and not cleared, so a death before it leaves the falcon and
    /// the weapon alone.
    /// </summary>
    private bool everStarted;

    public PVPEagleSkillElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info) { }

    public override string NPCSkillName => "laoying";

    public override void Use()
    {
        base.Use();
        // A fighter without a PVPEagleElement gets no marks, but the timer and the effect still
        // start.
        owner.GetElement<PVPEagleElement>()?.MarkAll();
        StartTimer();
        PVPSkillLooks.SpawnAt(owner.view.Position + Vector3.Up * 3, "PVP_LaoYing", CryLife);
    }

    public override void OnNPCUseStart(PVPAttacker attacker)
    {
        (attacker.aiView as PVPAttackerTransform)?.ShowSkillPro("laoying");
        PVPSkillLooks.Sound(owner, nameof(AudioName.Skill_02));
    }

    public override void OnNPCUseEnd(PVPAttacker attacker)
    {
        base.OnNPCUseEnd(attacker);
        (attacker.aiView as PVPAttackerTransform)?.ShowJD();
    }

    public override void PlayerUseSkill()
    {
        if (!PVPSkillGate.Enter(owner))
            return;
        useSequence?.Stop();
        everStarted = true;
        // The cast needs an owner that is a Role.
        useSequence = GamePlay.Instance.StartRoutine(PlayerSequence((Role)owner));
    }

    public override void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        base.OnRoleDie(dead, attacker, hitMaterial, arrow);
        // Deaths of other fighters go to the base class only.
        if (dead != owner || owner is not Role role)
            return;
        PVPSkillGate.Leave(role);
        if (!everStarted)
            return;
        // Cut short by the death: the bird comes home, the weapon shows and nothing is spent.
        useSequence?.Stop();
        useSequence = null;
        role.falcon?.ResetSelf();
        PVPSkillArms.ShowWeapon(role, true);
        PVPSkillArms.Crosshair(role, true);
    }

    public override void Dispose()
    {
        base.Dispose();
        StopTimer();
        useSequence?.Stop();
    }

    private IEnumerator PlayerSequence(Role role)
    {
        PVPSkillArms.PutDown(role);
        yield return Wait.Seconds(PVPSkillArms.PutDownTime);
        PVPSkillLooks.Sound(owner, nameof(AudioName.Skill_02));
        PVPSkillArms.Play(role, RoleAnimType.Skill, "laoying_player");
        role.falcon?.PlayPVPAnim();
        PVPSkillArms.Hide(role);
        PVPSkillLooks.Spawn(role, "PVP_LaoYing", FlightTime);
        yield return Wait.Seconds(FlightTime);
        // The battle may have ended during the flight; stopping here means nothing is marked.
        if (!PVPSkillArms.InBattle)
            yield break;
        role.falcon?.ResetSelf();
        PVPSkillArms.TakeOut(role);
        CameraEffect.ScanEffect.Instance?.PlayEffect();
        yield return Wait.Seconds(ScanTime);
        // Comes 2.2 + 1.8 = 4 seconds after the flight starts, so the marks fall on the enemies
        // alive then, not at the press.
        Use();
        PVPSkillGate.Leave(role);
        useSequence = null;
    }
}
