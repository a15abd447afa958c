/*
 * Turns hits aside by holding the timed FullBlock state on the owner. A bot gets the state
 * straight from OnNPCUseStart; the player gets it at the end of the Raise routine. When the state
 * goes, OnRemoveSpeicalState drops the glow and, for a living player, runs Use and starts Lower,
 * which gives the weapon back and leaves the skill gate. isNotExit covers the time the blade prop
 * is out and tells the death and rebirth handlers whether there is a block to undo.
 */
using Game.Monster.AI;
using Windage.Engine;

namespace FrameWork;

/// <summary>
/// The block skill: a raised blade stops every hit for a while. The player's charge is spent only when the blade
/// comes down, so a block ended early from the HUD costs no more than a full one.
/// </summary>
public sealed class PVPBlockElement : PVPSkillElementBase
{
    private const float RaiseTime = 0.5f;
    private const float LowerTime = 0.5f;
    private const float SparkLife = 0.6f;
    private const float SparkDepth = 0.872f;

    /// <summary>
    /// Despite the name this is a length in seconds, taken from the first attribute, or 0 when the
    /// skill has none. With 3 here and 0.5 from the runes, Percent gives 3.5.
    /// </summary>
    public readonly float percent;

    /// <summary>The player's blade is raised.</summary>
    public bool isNotExit { get; private set; }

    /// <summary>
    /// Raise and Lower share this field, and each start stops what it held, so the two never move
    /// the hands at once.
    /// </summary>
    private Routine? sequence;
    private SceneObject? bladeGlow;

    public PVPBlockElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info)
    {
        percent = info.attributes.Count > 0 ? info.attributes[0] : 0;
        // These events may concern any role in the match, so each handler first compares the role
        // with owner. Dispose must unregister the same four.
        EventCenter.Register<IRole, ISpecialState>(SpecialStateElement.RemovedEvent, OnRemoveSpeicalState);
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_BlockFullSuccess, OnFullBlock);
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie1);
        EventCenter.Register<IRole>(ConstKey.Event_PVP_OnRoleRebirth, OnOwnRebirth);
    }

    public override string NPCSkillName => "Dao_GD1";

    /// <summary>The block's seconds: the skill's own and what the block runes add.</summary>
    public float Percent => percent + (owner.GetElement<SealElement>()?.GetBlockSkillTime() ?? 0);

    private SpecialStateElement? States => owner.GetElement<SpecialStateElement>();

    public override void OnNPCUseStart(PVPAttacker attacker)
    {
        (attacker.aiView as PVPAttackerTransform)?.ShowSkillPro("Dao_GD1");
        PVPSkillLooks.Sound(owner, nameof(AudioName.Skill_05));
        if (owner.isDead)
            return;
        States?.AddTimerState(SpecialStateID.FullBlock, Percent);
        Blade(Percent);
    }

    public override void OnNPCUseEnd(PVPAttacker attacker)
    {
        base.OnNPCUseEnd(attacker);
        // A dead bot skips the removal but not the Blade call below, so its glow goes either way.
        if (!owner.isDead)
            States?.RemoveState(SpecialStateID.FullBlock);
        Blade(0);
    }

    public override void PlayerUseSkill()
    {
        if (!PVPSkillGate.Enter(owner))
            return;
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(Raise((Role)owner));
    }

    public override void Dispose()
    {
        EventCenter.Unregister<IRole, ISpecialState>(SpecialStateElement.RemovedEvent, OnRemoveSpeicalState);
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_BlockFullSuccess, OnFullBlock);
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie1);
        EventCenter.Unregister<IRole>(ConstKey.Event_PVP_OnRoleRebirth, OnOwnRebirth);
        // The routine stops first, or Raise could still spawn a new glow after this one is put
        // away.
        sequence?.Stop();
        Blade(0);
        base.Dispose();
    }

    private IEnumerator Raise(Role role)
    {
        PVPSkillArms.PutDown(role);
        yield return Wait.Seconds(PVPSkillArms.PutDownTime);
        PVPSkillArms.Play(role, RoleAnimType.Skill, "Dao_GD1");
        PVPSkillArms.ShowWeapon(role, false);
        PVPSkillArms.Prop(role.blockKnife, true);
        PVPSkillLooks.Sound(owner, nameof(AudioName.Skill_05));
        // Set before the wait, so a death during the 0.5 s raise already finds a block to undo,
        // though FullBlock is not yet on.
        isNotExit = true;
        yield return Wait.Seconds(RaiseTime);
        // A death in the first 0.4 s finds isNotExit still false and leaves the routine running,
        // so it ends here with the blade out; OnOwnRebirth then clears it up.
        if (role.isDead)
            yield break;
        States?.AddTimerState(SpecialStateID.FullBlock, Percent);
        Blade(Percent);
    }

    // A sparkle where the blade turned the hit, never twice in one place.
    private void OnFullBlock(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (sufferer != owner || sufferer.isDead)
            return;
        PVPSkillLooks.Sound(owner, nameof(AudioName.pvpskill_gedang));
        if (owner is not Role role)
        {
            PVPSkillLooks.Spawn(owner, "PVP_GeDang", SparkLife);
            return;
        }
        if (role.blockSealEffect.Exists())
        {
            role.blockSealEffect!.Transform.LocalPosition = new Vector3(
                Rng.Range(-0.9f, 0.9f),
                Rng.Range(1.2f, 2.3f),
                SparkDepth
            );
            role.blockSealEffect.SetActive(true);
        }
        PVPSkillLooks
            .Spawn(role, "PVP_GeDang", SparkLife)
            ?.Transform.LocalPosition += new Vector3(Rng.Range(-0.25f, 0.25f), Rng.Range(0.05f, 0.3f), 0);
    }

    private void OnRemoveSpeicalState(IRole role, ISpecialState state)
    {
        if (role != owner || state.specialStateID != SpecialStateID.FullBlock)
            return;
        Blade(0);
        // A dead player neither spends the skill nor starts Lower; OnRoleDie1 restores the weapon
        // without a clip.
        if (owner.isDead || owner is not Role player)
            return;
        Use();
        ExitBlock(player);
    }

    private void ExitBlock(Role role)
    {
        if (!PVPSkillArms.InBattle)
            return;
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(Lower(role));
    }

    private IEnumerator Lower(Role role)
    {
        PVPSkillArms.Play(role, RoleAnimType.Skill, "Dao_GD3");
        yield return Wait.Seconds(LowerTime);
        if (role.isDead)
            yield break;
        yield return null;
        yield return null;
        PVPSkillArms.ShowWeapon(role, true);
        isNotExit = false;
        PVPSkillArms.Prop(role.blockKnife, false);
        PVPSkillArms.TakeOut(role);
        PVPSkillGate.Leave(role);
    }

    private void OnRoleDie1(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead != owner || owner is not Role role || !isNotExit)
            return;
        // Once the routine is stopped nothing else will leave the gate, so this handler does it
        // and restores the weapon and prop that Lower would have.
        sequence?.Stop();
        States?.RemoveState(SpecialStateID.FullBlock);
        isNotExit = false;
        PVPSkillArms.Prop(role.blockKnife, false);
        PVPSkillArms.ShowWeapon(role, true);
        PVPSkillGate.Leave(role);
    }

    private void OnOwnRebirth(IRole role)
    {
        if (role != owner || owner is not Role player)
            return;
        if (isNotExit)
        {
            isNotExit = false;
            PVPSkillArms.Prop(player.blockKnife, false);
            PVPSkillArms.ShowWeapon(player, true);
            PVPSkillGate.Leave(player);
        }
        PVPSkillArms.Prop(player.blockSealEffect, false);
    }

    // The blade's glow lasts as long as the block; 0 puts it away.
    private void Blade(float seconds)
    {
        // Destroying the old glow first keeps at most one alive: Blade(3) followed by Blade(0)
        // ends with no glow and a null field.
        if (bladeGlow.Exists())
            bladeGlow!.Destroy();
        bladeGlow = seconds > 0 ? PVPSkillLooks.Spawn(owner, "PVP_DaoGuang", seconds) : null;
    }
}
