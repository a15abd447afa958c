/*
 * Moves the fighter to another place and cloaks it, in one timed routine per owner: PlayerJump for
 * the player, BotJump for a bot. Both add the timed Invisible state and teleport two seconds in. A
 * hit by the owner or its death ends the cloak by removing that state, and OnRemoveSpeicalState
 * reacts to the removal by restoring the looks and starting the guard. The player's charge is
 * spent by Use at the end of PlayerJump, so a jump stopped earlier keeps it. The field sequence
 * holds the running jump, and a new one stops it first.
 */
using Game.Monster.AI;
using Windage.Engine;

namespace FrameWork;

/// <summary>
/// The teleport skill: a flash, and the fighter stands at another spawn point, unseen for a while. Its first hit on
/// anyone gives it away; when the cloak drops, a short guard follows.
/// </summary>
public sealed class PVPTeleportingElement : PVPSkillElementBase
{
    /// <summary>
    /// Both delays count from the start of the player's flow: the jump comes at 2 seconds and the
    /// prop goes at 2.5, so PlayerJump waits only for the differences between them.
    /// </summary>
    private const float JumpDelay = 2;
    private const float ReturnDelay = 2.5f;
    private const float FlashLife = 1.6f;

    public readonly float percent;
    private Routine? sequence;

    public PVPTeleportingElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info)
    {
        // The first attribute is used as seconds, in spite of the field's name, and a row without
        // attributes gives 0. With 8 here and 2 from the runes, Percent is 10.
        percent = info.attributes.Count > 0 ? info.attributes[0] : 0;
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnHitRoleSkill, OnAfterRoleHurt);
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie1);
        EventCenter.Register<IRole, ISpecialState>(SpecialStateElement.RemovedEvent, OnRemoveSpeicalState);
        EventCenter.Register(ConstKey.Event_RefArrow, OnReload);
    }

    public override string NPCSkillName => "SG_YS";

    /// <summary>Seconds unseen: the skill's own and what the teleport runes add.</summary>
    public float Percent => percent + (Runes?.ChangedTeleportingTimePercent() ?? 0);

    /// <summary>Seconds of the guard that follows the cloak; only runes give it.</summary>
    public float DefenceTime => Runes?.ChangedTeleportingDefTimePercent() ?? 0;

    private SealElement? Runes => owner.GetElement<SealElement>();
    private SpecialStateElement? States => owner.GetElement<SpecialStateElement>();

    public override void OnNPCUseStart(PVPAttacker attacker)
    {
        (attacker.aiView as PVPAttackerTransform)?.ShowSkillPro("SG_YS");
        PVPSkillLooks.Sound(owner, nameof(AudioName.pvpskill_shanguang));
        Flash();
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(BotJump(attacker));
    }

    public override void PlayerUseSkill()
    {
        // A refused buff returns before the running sequence is touched, so nothing has to be
        // undone.
        if (!PVPSkillGate.Enter(owner))
            return;
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(PlayerJump((Role)owner));
    }

    public override void OnRoleRebirth(IRole role)
    {
        if (role == owner && owner is Role player)
            SeeThrough(player, false);
    }

    public override void Dispose()
    {
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnHitRoleSkill, OnAfterRoleHurt);
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie1);
        EventCenter.Unregister<IRole, ISpecialState>(SpecialStateElement.RemovedEvent, OnRemoveSpeicalState);
        EventCenter.Unregister(ConstKey.Event_RefArrow, OnReload);
        // A jump still waiting would otherwise wake later and teleport a fighter whose handlers
        // are gone.
        sequence?.Stop();
        base.Dispose();
    }

    private IEnumerator BotJump(PVPAttacker bot)
    {
        yield return Wait.Seconds(JumpDelay);
        // The bot can die or lose its body during the wait; it then stays where it is and gets no
        // cloak.
        if (bot.isDead || bot.aiView is not PVPAttackerTransform view || !view.Exists())
            yield break;
        // False hides the body here; OnRemoveSpeicalState passes true to show it again.
        view.SetInvisible(false);
        States?.AddTimerState(SpecialStateID.Invisible, Percent);
        ShedStamps();
        bot.GetElement<BirthElement>()?.Teleporting();
        view.chuansong?.SetActive(false);
        Flash();
    }

    private IEnumerator PlayerJump(Role role)
    {
        PVPSkillArms.PutDown(role);
        PVPSkillLooks.Sound(owner, nameof(AudioName.pvpskill_shanguang));
        SeeThrough(role, false);
        yield return Wait.Seconds(PVPSkillArms.PutDownTime);
        PVPSkillArms.Play(role, RoleAnimType.Skill, "SG_YS");
        PVPSkillArms.Hide(role);
        PVPSkillArms.Prop(role.chuanSong, true);
        PVPSkillLooks.Spawn(role, "PVP_ChuanSong", JumpDelay - PVPSkillArms.PutDownTime);
        // The put-down time has already been waited, so only the rest is left: if it were 0.5,
        // this would wait 1.5 and the jump would still come at 2 seconds.
        yield return Wait.Seconds(JumpDelay - PVPSkillArms.PutDownTime);
        if (PVPSkillArms.InBattle && !role.isDead)
        {
            Flash();
            States?.AddTimerState(SpecialStateID.Invisible, Percent, "skill");
            BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.Teleporting();
            ShedStamps();
            Flash();
        }
        yield return Wait.Seconds(ReturnDelay - JumpDelay);
        if (!PVPSkillArms.InBattle)
            yield break;
        PVPSkillArms.Prop(role.chuanSong, false);
        // Checked again, as the player may have died since the jump; a dead one gets neither the
        // see-through look nor the marks.
        if (!role.isDead)
        {
            SeeThrough(role, true);
            owner.GetElement<PVPEagleElement>()?.MarkAll();
        }
        yield return null;
        yield return null;
        PVPSkillArms.TakeOut(role);
        // The charge is spent only here, after the weapon is back, and the gate opens after that.
        Use();
        PVPSkillGate.Leave(role);
        // Null tells OnRoleDie1 that no jump is under way and there is nothing to put back.
        sequence = null;
    }

    // With the teleport talent the jump also shakes off the bleeding and the bomb stamps.
    private void ShedStamps()
    {
        // Comparing with true also turns away a fighter that has no talent element, where the
        // result is null.
        if (owner.GetElement<PVPTalentElement>()?.IsHadTeleportingTalent() != true)
            return;
        States?.RemoveState(SpecialStateID.BloodAnger);
        States?.RemoveState(SpecialStateID.BombStamp);
    }

    // The yard sees a burst where the fighter leaves and where it lands; the player, a glint before the eye.
    private void Flash()
    {
        // A bot's burst is placed in the world rather than on its body, so the first one stays
        // behind when the bot jumps away.
        if (owner is Role)
            PVPSkillLooks.Spawn(owner, "PVP_ChuanSong", FlashLife);
        else
            PVPSkillLooks.SpawnAt(owner.view.Position + Vector3.Up, "PVP_ChuanSong", FlashLife);
    }

    // Hitting anyone gives the fighter away.
    private void OnAfterRoleHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (attacker == owner)
            States?.RemoveState(SpecialStateID.Invisible);
    }

    private void OnRemoveSpeicalState(IRole role, ISpecialState state)
    {
        // The event reports every fighter's lost states, so both the role and the state are
        // checked.
        if (role != owner || state.specialStateID != SpecialStateID.Invisible)
            return;
        if (owner is Role player)
        {
            SeeThrough(player, false);
            owner.GetElement<PVPEagleElement>()?.DelectMarkAll();
        }
        else if ((owner as PVPAttacker)?.aiView is PVPAttackerTransform view)
            view.SetInvisible(true);
        States?.AddTimerState(SpecialStateID.TeleportDefence, DefenceTime);
    }

    // A newly loaded arrow is see-through too.
    private void OnReload()
    {
        if (owner is Role role && States?.ContentState(SpecialStateID.Invisible) == true)
            role.SetPlayerMaterial(true);
    }

    private void OnRoleDie1(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead != owner)
            return;
        // Invisible goes first because its removal makes OnRemoveSpeicalState add the guard; the
        // next line then takes that guard off the dead fighter.
        States?.RemoveState(SpecialStateID.Invisible);
        States?.RemoveState(SpecialStateID.TeleportDefence);
        if (owner is not Role role)
            return;
        PVPSkillArms.Prop(role.chuanSong, false);
        // A jump cut short by death costs nothing: the flow ends here, before it would spend the charge.
        if (sequence is null)
            return;
        sequence.Stop();
        sequence = null;
        PVPSkillArms.ShowWeapon(role, true);
        PVPSkillArms.Crosshair(role, true);
        PVPSkillGate.Leave(role);
    }

    private static void SeeThrough(Role role, bool on)
    {
        Player.player.SetPlayerMaterial(on);
        role.SetPlayerMaterial(on);
    }
}
