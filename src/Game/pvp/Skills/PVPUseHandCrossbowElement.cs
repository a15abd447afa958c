/*
 * Swaps the fighter's weapon for a hand crossbow, counts its shots and swaps back on the last one.
 * The player runs through PlayerUse and PlayerCancel, a bot through AIUseSkill and AICancelUse;
 * Run keeps one of them going at a time in sequence. Use fills bulletCount and turns the marks on,
 * and the shot handlers count down and start the way back. The weapon, the weapon info in Stats,
 * the damage state, the marks and onUse must be restored together. Death only stops the routine;
 * rebirth restores the rest at once, without animation.
 */
using Game.Monster.AI;
using PVPTalent;
using Windage.Engine;

namespace FrameWork;

/// <summary>
/// The hand-crossbow skill: the fighter swaps its weapon for a hand crossbow with a few bolts that hit harder, sees
/// every enemy marked while it lasts, and swaps back when the last bolt is gone.
/// </summary>
public sealed class PVPUseHandCrossbowElement : PVPSkillElementBase
{
    // The hand crossbow that the skill puts in the hand: our first, the lightest of them.
    public const int HandCrossbowId = 480101;
    private const float ReloadTime = 0.1f;
    /// <summary>
    /// Seconds the damage state stays on after the swap back, so a late hit from the last bolt
    /// still finds it.
    /// </summary>
    private const float StateLinger = 2;
    private const float ChangeTime = 0.5f;
    /// <summary>
    /// Seconds before the end of the bot's put-away clip at which the weapon disappears from its
    /// hand.
    /// </summary>
    private const float PutAwayLead = 0.2f;
    private const float LoadTime = 1;

    /// <summary>The crossbow is in hand and its shots are counted.</summary>
    public bool onUse { get; private set; }

    /// <summary>Bolts left.</summary>
    public int bulletCount { get; private set; }

    /// <summary>
    /// The 10 stands only when the skill row has no attributes; the talent's bolts are added to
    /// either number.
    /// </summary>
    public int maxArrowCount { get; private set; } = 10;
    public readonly float damagePercent;

    /// <summary>The weapon the fighter had when the match began, which a bot goes back to.</summary>
    public readonly WeaponInfo? equipWeaponInfo;

    public readonly WeaponInfo hcWeaponInfo;

    private readonly PVPHandCrossbowMarkElement marks;
    private Routine? sequence;

    public PVPUseHandCrossbowElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info)
    {
        // The row's first attribute is the number of bolts, cut to a whole number, and the second
        // the damage bonus, 0 when missing.
        onUse = false;
        if (info.attributes.Count > 0)
            maxArrowCount = (int)info.attributes[0];
        damagePercent = info.attributes.Count > 1 ? info.attributes[1] : 0;
        // The player's shot event carries no shooter, while the bots share one that does, so
        // OnAISNShot has to compare it with the owner.
        if (OwnedByPlayer)
            EventCenter.Register(ConstKey.Event_PlayerShot, OnPlayerShot);
        else
            EventCenter.Register<PVPAttacker>(ConstKey.Event_PVP_OnAISNFire, OnAISNShot);
        marks = new PVPHandCrossbowMarkElement(owner);
        (
            owner switch
            {
                Role role => role.elements,
                AIBase ai => ai.elements,
                _ => null,
            }
        )?.Add(marks);
        // Taken before any use, since both flows overwrite Stats.weaponInfo with the crossbow's.
        equipWeaponInfo = Stats?.weaponInfo;
        // Must come before hcWeaponInfo is built, which copies the count: 6 bolts from the row and
        // 2 from the talent make a magazine of 8.
        var eagle = (int)(owner.GetElement<PVPTalentElement>()?.GetTalentValue(TalentType.Passive_Eagle) ?? 0);
        if (eagle != 0)
            maxArrowCount += eagle;
        // The crossbow hits with the damage of the fighter's own weapon; the skill's bonus comes
        // separately, through the UseHandCrossHurtPercent state.
        hcWeaponInfo = new WeaponInfo(
            equipWeaponInfo?.GetDamage() ?? 0,
            ReloadTime,
            CultivateSystem.Instance.weaponSystem.GetWeapon(HandCrossbowId)?.weaponData.max_shotInterval ?? 0.25f,
            maxArrowCount,
            HandCrossbowId,
            equipWeaponInfo?.name ?? "",
            WeaponType.HandArch,
            1
        );
    }

    public override string NPCSkillName => "";

    private PVPBattleRoleInfo? Stats => owner.battleRoleInfo as PVPBattleRoleInfo;
    private SpecialStateElement? States => owner.GetElement<SpecialStateElement>();
    private static BattlePlayerCtrl? Controls => BattleController.Instance.GetCtrl<BattlePlayerCtrl>();
    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    public override void Use()
    {
        // The charge starts again from here, while the bolts are still being shot.
        base.Use();
        onUse = true;
        bulletCount = maxArrowCount;
        marks.ActiveMark(true);
        PVPSkillLooks.Spawn(owner, "PVP_ShouNu", 1.2f);
    }

    public override void PlayerUseSkill()
    {
        if (owner is not Role role || !PVPSkillGate.Enter(owner))
            return;
        // Added only after the gate has let the player in, so a refused use leaves no damage bonus
        // behind.
        States?.AddState(SpecialStateID.UseHandCrossHurtPercent, damagePercent);
        Run(PlayerUse(role));
    }

    public override void OnNPCUseStart(PVPAttacker attacker) => Run(AIUseSkill(attacker));

    public override void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // The base adds the charge for a kill, so it must run for deaths other than the owner's
        // too.
        base.OnRoleDie(dead, attacker, hitMaterial, arrow);
        if (dead == owner)
            StopSequence();
    }

    public override void OnRoleRebirth(IRole role)
    {
        if (role != owner)
            return;
        // A routine left running could swap weapons again after the reset below.
        StopSequence();
        if (owner is Role player)
            PlayerCancelSkillImmediately(player);
        else if (owner is PVPAttacker bot)
            AICancelSkillImmediately(bot);
    }

    public override void Dispose()
    {
        base.Dispose();
        // The constructor registered just one of these two, by the kind of owner; both are removed
        // here without asking which.
        EventCenter.Unregister(ConstKey.Event_PlayerShot, OnPlayerShot);
        EventCenter.Unregister<PVPAttacker>(ConstKey.Event_PVP_OnAISNFire, OnAISNShot);
        StopSequence();
    }

    /// <summary>The last bolt is gone: the crossbow goes away and the marks with it.</summary>
    public void CancelUse()
    {
        // Only the player's swap starts here; a bot's is started by OnAISNShot.
        if (owner is Role role)
            Run(PlayerCancel(role));
        // Cleared at once, not after the swap, so that shots are no longer counted while the
        // weapons change.
        onUse = false;
        marks.ActiveMark(false);
    }

    private void OnPlayerShot()
    {
        if (!onUse)
            return;
        // Compares the count before the shot: with 3 bolts the third shot finds 1, leaves 0 and
        // ends the use. Later shots go below zero and cannot end it twice.
        if (bulletCount-- == 1)
            CancelUse();
    }

    // Every shot of the bot's counts, in the skill or not: the use refills the magazine.
    private void OnAISNShot(PVPAttacker shooter)
    {
        if (shooter != owner)
            return;
        if (bulletCount-- == 1 && owner is PVPAttacker bot)
            Run(AICancelUse(bot));
    }

    private IEnumerator PlayerUse(Role role)
    {
        Controls?.SwitchCanBeControl(false);
        Stats?.weaponInfo = hcWeaponInfo;
        role.AddBuff(BuffID.HandCrossbowsHoldDraw);
        // Both are read before the swap replaces role.weapon: the old crosshair is lent to a
        // crossbow that has none, and the old type picks the animation.
        var crosshair = role.weapon?.weaponStar;
        var fromHand = role.weapon?.info.type == WeaponType.HandArch;
        yield return fromHand
            ? ChangeWeapon(role, HandCrossbowId, RoleAnimType.Speical, "S_trplace_1")
            : ChangeWeapon(role, HandCrossbowId, RoleAnimType.PutDown, "0");
        if (role.weapon is { } crossbow)
        {
            crossbow.weaponStar ??= crosshair;
            crossbow.IgnoreReload = true;
        }
        EventCenter.Dispatch(ConstKey.Event_LimitReload, true);
        // Comes after the swap, so a death during the change stops the routine before the charge
        // is spent.
        Use();
        PVPSkillLooks.Sound(owner, nameof(AudioName.Skill_04));
        PVPSkillGate.Leave(role);
        Controls?.SwitchCanBeControl(true);
    }

    private IEnumerator PlayerCancel(Role role)
    {
        Controls?.SwitchCanBeControl(false);
        role.AddBuff(BuffID.PVPSkillAnim);
        // The player goes back to the weapon now current in the weapon system, not to
        // equipWeaponInfo.
        yield return ChangeWeapon(role, Weapons.currentWeapon.weaponID, RoleAnimType.Speical, "S_trplace_1");
        role.RemoveBuff(BuffID.HandCrossbowsHoldDraw);
        // Only valid after the swap, as role.weapon is by now the player's own weapon.
        role.weapon?.IgnoreReload = false;
        Stats?.weaponInfo = Weapons.currentWeapon;
        role.RemoveBuff(BuffID.PVPSkillAnim);
        EventCenter.Dispatch(ConstKey.Event_LimitReload, false);
        // Control comes back only after this wait, together with the end of the damage state.
        yield return Wait.Seconds(StateLinger);
        States?.RemoveState(SpecialStateID.UseHandCrossHurtPercent);
        Controls?.SwitchCanBeControl(true);
    }

    private IEnumerator ChangeWeapon(Role role, int weaponId, RoleAnimType animType, string subAnim)
    {
        var put = PVPSkillArms.Play(role, animType, subAnim);
        var done = false;
        put?.OnComplete(() => done = true);
        var until = Time.Elapsed + ChangeTime;
        // With an animation only its completion ends the wait; without one, half a second stands
        // in for it.
        yield return Wait.Until(() => done || put is null && Time.Elapsed >= until);
        if (Weapons.GetWeapon(weaponId) is { } info)
            role.ChangeToWeapon(info);
        yield return Wait.Until(() => InitPVPPlayer.IsArmed(role));
        // The new weapon is ready once it holds a bolt; a weapon that never says so is given a moment.
        var loading = Time.Elapsed + LoadTime;
        yield return Wait.Until(() =>
            role.isReload || role.weapon?.currentArrow is [not null, ..] || Time.Elapsed >= loading
        );
        // The new weapon has not been given the cloak's look, so it is set again from the
        // Invisible state.
        role.SetPlayerMaterial(States?.ContentState(SpecialStateID.Invisible) == true);
        PVPSkillArms.Play(role, RoleAnimType.TakeOutWeapon, "0");
    }

    private IEnumerator AIUseSkill(PVPAttacker bot)
    {
        States?.AddState(SpecialStateID.UseHandCrossHurtPercent, damagePercent);
        isUsingSkill = true;
        Stats?.weaponInfo = hcWeaponInfo;
        bot.ChangeWeapon(HandCrossbowId);
        (bot.aiView as RoleAITransform)?.ShowWeapon(true);
        yield return null;
        yield return Wait.Until(() => bot.pvpAIWeapon.IsComplete);
        bot.PlayRoleAnim(nameof(PVPNPCAnim.SN_DaiJi), 1);
        onUse = true;
        PVPSkillLooks.Sound(owner, nameof(AudioName.Skill_04));
        // The tree noted before the skill decides the next: a bot that was attacking goes on to
        // SNAttack, one in any other tree to SNSearch.
        if (bot.AiCtrl?.BehavCtrl is { } mind)
            mind.SwitchBT(
                mind.lastBTBeforUseSkill
                    is BehaviorName.Model_PVP_Attacker_Attack
                        or BehaviorName.Model_PVP_Attacker_SNAttack
                    ? BehaviorName.Model_PVP_Attacker_SNAttack
                    : BehaviorName.Model_PVP_Attacker_SNSearch
            );
    }

    private IEnumerator AICancelUse(PVPAttacker bot)
    {
        var mind = bot.AiCtrl?.BehavCtrl;
        mind?.PauseBehavior();
        var length = bot.PlayRoleAnim(nameof(PVPNPCAnim.SN_RengNu), 1);
        // A clip of 1.2 seconds hides the weapon at 1.0 and waits the last 0.2 below; Max keeps a
        // clip shorter than the lead from giving a negative wait.
        yield return Wait.Seconds(MathF.Max(0, length - PutAwayLead));
        (bot.aiView as RoleAITransform)?.ShowWeapon(false);
        yield return Wait.Seconds(PutAwayLead);
        if (equipWeaponInfo is not null)
            bot.ChangeWeapon(equipWeaponInfo.weaponID);
        (bot.aiView as RoleAITransform)?.ShowWeapon(true);
        yield return null;
        yield return Wait.Until(() => bot.pvpAIWeapon.IsComplete);
        yield return Wait.Seconds(bot.PlayRoleAnim(nameof(PVPNPCAnim.SN_RengNu_SheJian), 1));
        onUse = false;
        if (mind is not null)
        {
            // The behavior paused at the start has to resume here, and the crossbow tree gives way
            // to its ordinary counterpart: SNAttack to Attack, anything else to Search.
            mind.ContinueBehavior();
            mind.SwitchBT(
                mind.BtInfo?.BtName == BehaviorName.Model_PVP_Attacker_SNAttack
                    ? BehaviorName.Model_PVP_Attacker_Attack
                    : BehaviorName.Model_PVP_Attacker_Search
            );
        }
        isUsingSkill = false;
        Stats?.weaponInfo = equipWeaponInfo;
        marks.ActiveMark(false);
        yield return Wait.Seconds(StateLinger);
        States?.RemoveState(SpecialStateID.UseHandCrossHurtPercent);
    }

    private void PlayerCancelSkillImmediately(Role role)
    {
        States?.RemoveState(SpecialStateID.UseHandCrossHurtPercent);
        // Death may have come before, during or after the swap, so the weapon is changed only if
        // the wrong one is in hand.
        if (role.weapon?.info.weaponID != Weapons.currentWeapon.weaponID)
            role.ChangeToWeapon(Weapons.currentWeapon);
        role.RemoveBuff(BuffID.HandCrossbowsHoldDraw);
        role.weapon?.IgnoreReload = false;
        marks.ActiveMark(false);
        Stats?.weaponInfo = Weapons.currentWeapon;
        onUse = false;
        EventCenter.Dispatch(ConstKey.Event_LimitReload, false);
        Controls?.SwitchCanBeControl(true);
    }

    private void AICancelSkillImmediately(PVPAttacker bot)
    {
        // Does at once what AICancelUse does in steps; death may have stopped that routine
        // anywhere, so each part is set again.
        States?.RemoveState(SpecialStateID.UseHandCrossHurtPercent);
        if (equipWeaponInfo is not null)
            bot.ChangeWeapon(equipWeaponInfo.weaponID);
        onUse = false;
        isUsingSkill = false;
        Stats?.weaponInfo = equipWeaponInfo;
        marks.ActiveMark(false);
    }

    private void Run(IEnumerator steps)
    {
        // Starting a new use also stops a way back that is still lingering, whose last step would
        // take the damage state from the new use.
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(steps);
    }

    private void StopSequence()
    {
        sequence?.Stop();
        sequence = null;
    }
}
