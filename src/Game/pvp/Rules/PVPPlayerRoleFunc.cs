/*
 * Carries the player through an arena battle: set-up, hits, death, rebirth and clean-up. Init
 * builds the stats that the other methods read through Stats, and registers for the death and hurt
 * events that OnDestroy gives back. A hit enters through Hurt, is judged by JudgeNeedHurt, and
 * takes health through HurtChangeHp and ChangeHp; after that the player either dies or is
 * invincible for a moment. InitBirthProperty fetches the shield that ChangeHp empties first. In
 * damage amounts a positive value is a loss and a negative one a heal.
 */
namespace FrameWork;

/// <summary>
/// The player's rules in the arena: the arena's stats, a hurt that blocks, shields and invincibility can stop, a
/// death whose camera flies to the killer, the battle's kill records, the rebirth, and the target under the aim.
/// </summary>
public sealed partial class PVPPlayerRoleFunc(Role parent) : PlayerRoleFuncBase(parent)
{
    private const float HurtInvincibility = 0.8f;
    private const float RebirthInvincibility = 2;
    private const string IconFolder = "UI/Jibie/";

    /// <summary>
    /// The pending timer that ends the current invincibility. There is at most one, as
    /// BeInvincibleFor disposes of the old one first.
    /// </summary>
    private IDisposable? invincibility;

    /// <summary>
    /// Null until InitBirthProperty has found the element; until then a hurt goes straight to
    /// health.
    /// </summary>
    public PVPShieldElement? pvpShiledElement { get; private set; }

    /// <summary>
    /// Kills since the player's last death, as OnPlayerDie sets it back to 0. The other three
    /// counters run on until Init.
    /// </summary>
    public int continousKillNum { get; private set; }
    public int revengeNum { get; private set; }
    public int maxKillNum { get; private set; }
    public int blowHeadKillNum { get; private set; }

    /// <summary>
    /// The cast relies on Init having stored a PVPBattleRoleInfo; another type in battleRoleInfo
    /// would make it throw.
    /// </summary>
    private PVPBattleRoleInfo Stats => (PVPBattleRoleInfo)battleRoleInfo;
    private SpecialStateElement? States => GetElement<SpecialStateElement>();

    public override void Init(RoleInfo info)
    {
        var progress = CultivateSystem.Instance;
        var equipment = progress.equipmentSystem;
        // The player fights in camp A in camp mode and in none otherwise. OfType drops passive
        // skills that are not EquipmentSkillInfo.
        var stats = new PVPBattleRoleInfo(parent)
        {
            pvpCamp = BattlePVPController.Mode.isCampMode ? PVPCamp.A : PVPCamp.None,
            weaponInfo = progress.weaponSystem.currentWeapon,
            equipedInfoDir = equipment.equipedInfoDir,
            equipedSeal = progress.sealSystem.GetEquipedSealsArray(),
            name = Player.player.nickName,
            icon = Assets.Find<Sprite>(IconFolder + Player.player.HeadImage),
            passiveSkill = [.. equipment.GetPassiveSkillList().OfType<EquipmentSkillInfo>()],
            rote = equipment.currentRole.roleID,
        };
        battleRoleInfo = stats;
        continousKillNum = revengeNum = maxKillNum = blowHeadKillNum = 0;
        // Both handlers must be unregistered in OnDestroy with the same keys and type arguments,
        // or the events would go on reaching a destroyed role.
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleHurt, OnRoleHurt);
    }

    public override void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        GameDebug.Log("测试鹰眼 玩家受伤");
        // The judgement also rolls the block and sends events, so it must run exactly once for
        // each hit.
        if (JudgeNeedHurt(attacker, hitMaterial, arrow))
        {
            HurtChangeHp(attacker, hitMaterial, arrow);
            GameDebug.Log("测试鹰眼 玩家掉血");
            if (isDead)
            {
                GameDebug.Log("测试鹰眼 玩家死亡");
                OnPlayerDie(attacker, hitMaterial, arrow);
            }
            else
            {
                GameDebug.Log("测试鹰眼 玩家未死亡");
                // Only a hit that was let through and survived starts this pause; a blocked one
                // does not.
                BeInvincibleFor(HurtInvincibility);
            }
        }
        // These three go out for every hit, even one that was blocked or ignored, so a listener
        // cannot take them as proof of lost health.
        EventCenter.Dispatch(ConstKey.Event_PVP_OnHitRoleSkill, (IRole)parent, attacker, hitMaterial, arrow);
        EventCenter.Dispatch(ConstKey.Event_PVP_OnHitRole, (IRole)parent, attacker, hitMaterial, arrow);
        EventCenter.Dispatch(ConstKey.Event_PVP_OnAfterRoleHurtValue, (IRole)parent, attacker, -parent.damage, arrow);
    }

    /// <summary>Whether the hit hurts at all: the first rule that applies decides.</summary>
    public bool JudgeNeedHurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        var stats = Stats;
        // Poison gets past the pause after a hurt, so its ticks are not swallowed by the
        // invincibility of an earlier shot.
        if (stats.IsInvincibleAfterHurt && arrow is not PoisonArrow)
            return false;
        var states = States;
        // Only a fixed hit passes a full block; a poison tick, a damage carrier too, is stopped like a shot.
        if (states?.ContentState(SpecialStateID.FullBlock) == true && arrow is not DamageArrow or PoisonArrow)
        {
            // A full block also counts as a block, so listeners for either event are told.
            EventCenter.Dispatch(ConstKey.Event_PVP_BlockFullSuccess, (IRole)parent, attacker, hitMaterial, arrow);
            EventCenter.Dispatch(ConstKey.Event_PVP_BlockSuccess, (IRole)parent);
            return false;
        }
        // The chance and the result are stored on the stats before the second roll below. With a
        // chance of 0.25, a roll of 0.1 blocks and a roll of 0.25 does not.
        stats.blockChance = stats.GetBlockChance(parent, attacker, arrow, hitMaterial);
        stats.isBlock = Rng.Value < stats.blockChance;
        if (stats.isBlock)
        {
            EventCenter.Dispatch(ConstKey.Event_PVP_BlockSuccess, (IRole)parent);
            // A block alone does not stop the hit; only this second roll does. Otherwise the hit
            // goes on with isBlock set.
            if (stats.GetBlockAllChance(parent, attacker, arrow, hitMaterial) > Rng.Value)
            {
                GameDebug.Log("符文完全格挡");
                return false;
            }
        }
        // Read before the event, so a listener that removes the state cannot change the answer for
        // this hit. Death is checked after it, so a listener that kills the player does stop the
        // hit.
        var ignored = states?.ContentState(SpecialStateID.NextHurtIgnore) == true;
        EventCenter.Dispatch(ConstKey.Event_PVP_OnPreRoleHurt, (IRole)parent, attacker, hitMaterial, arrow);
        return !ignored && !isDead;
    }

    private void HurtChangeHp(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        // A DamageArrow brings a fixed amount and skips the damage formula.
        var damage = arrow switch
        {
            DamageArrow carried => carried.damage,
            _ => Stats.GetHurtDamage(attacker, arrow, hitMaterial),
        };
        ChangeHp(damage);
        var stats = Stats;
        // Runs after the health change and even on a dead player, while the two effects below are
        // added only to one who still lives.
        stats.DetonateBomb(parent, attacker, arrow, hitMaterial);
        if (!isDead)
        {
            stats.BloodAnger(parent, attacker, arrow, hitMaterial);
            stats.AddBombSate(parent, attacker, arrow, hitMaterial);
        }
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, isDead ? "Play_dead" : "Play_hurt");
        EventCenter.Dispatch(ConstKey.Event_PVP_OnAfterRoleHurt, (IRole)parent, attacker, hitMaterial, arrow);
    }

    /// <summary>Bleeding refuses a heal; a hurt empties the shield before it reaches health.</summary>
    public override void ChangeHp(float value)
    {
        // A negative value is a heal, and it is dropped whole while BloodAnger lasts.
        if (value < 0 && States?.ContentState(SpecialStateID.BloodAnger) == true)
        {
            GameDebug.Log("4)核心刻印：流血");
            return;
        }
        int passed;
        if (value > 0 && pvpShiledElement is { } shield)
        {
            var held = shield.ShieldValue;
            // With a shield of 30, a hurt of 12 takes 12 from the shield and passes 0 to health.
            // Fractions are cut off, so 12.9 counts as 12.
            if (value < held)
            {
                shield.ChangeValue(-(int)value);
                passed = 0;
            }
            else
            {
                // With a shield of 30, a hurt of 50 takes all 30 and passes 20 to health; a hurt
                // of exactly 30 passes 0.
                shield.ChangeValue(-held);
                passed = (int)value - held;
            }
        }
        else
            passed = (int)value;
        // Called even when the shield took everything, then with 0.
        base.ChangeHp(passed);
    }

    public override void InitBirthProperty()
    {
        // Creates the death camera if there is none yet, so it exists, hidden, from the first
        // birth on.
        HideDieCamera();
        pvpShiledElement ??= GetElement<PVPShieldElement>();
        // The percent is used as a fraction: 0.25 of 1000 health gives a maximum of 250, with any
        // remainder cut off.
        if (pvpShiledElement is { } shield)
            shield.ChangeMaxValue(
                (int)(Stats.GetChangedRebirthShieldPercent() * MaxHp),
                ShieldMaxType.Seal_BirthShield
            );
        parent.ChangeHp(0);
    }

    public override void Rebirth()
    {
        // Stops a flight still under way, which would otherwise go on moving the camera. Hiding
        // the camera is left to InitBirthProperty.
        dieCameraTween?.Kill();
        States?.RemoveState(SpecialStateID.BloodAnger);
        States?.RemoveState(SpecialStateID.Invisible);
        parent.gun?.OnRestart();
        parent.gun?.PlayIdle();
        // Undoes the hiding of the player's own model in PlayDieCameraAnim.
        parent.ShowSelf(true);
        BeInvincibleFor(RebirthInvincibility);
    }

    public override void OnDestroy()
    {
        // The timer and the tween are stopped first, so neither fires for a role that is gone or
        // moves a destroyed camera.
        invincibility?.Dispose();
        dieCameraTween?.Kill();
        if (m_DieCamera.Exists())
            m_DieCamera!.Owner.Destroy();
        m_DieCamera = null;
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleHurt, OnRoleHurt);
    }

    /// <summary>Unused by the arena itself: a chance, for blocks that a caller rolls.</summary>
    public static bool IsBlock(float percent) => Rng.Value < percent;

    private void BeInvincibleFor(float seconds)
    {
        // Captured for the callback, so the timer clears the flag on the same stats it was set on,
        // even if battleRoleInfo is replaced meanwhile.
        var stats = Stats;
        stats.IsInvincibleAfterHurt = true;
        // Without this an older timer would end the new period early: a hurt at 0 s followed by a
        // rebirth at 0.5 s would lose its protection at 0.8 s instead of 2.5 s. The latest call
        // decides the end.
        invincibility?.Dispose();
        invincibility = Schedule.After(seconds, () => stats.IsInvincibleAfterHurt = false);
    }

    /// <summary>Counts the player's kills of the battle, and keeps each best in the profile.</summary>
    private void OnRoleDie(IRole dieRole, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // The event is heard for every role's death, the player's own included; only kills made by
        // the player count.
        if (attacker != parent)
            return;
        var profile = Player.player;
        // The counter rises inside the condition, and the profile is written only when its best is
        // beaten: with a best of 5, the fifth kill writes nothing and the sixth writes 6.
        if (++continousKillNum > profile.continousKillNum)
            profile.PvPContinousKillNum(continousKillNum);
        // The order matters: revengeNum rises only after the victim was found in the player's
        // revenge list.
        if (
            BattleController.Instance.GetCtrl<BattlePVPValueController>()?.GetPlayerInfo() is { } mine
            && mine.revenges.Contains(dieRole)
            && ++revengeNum > profile.revengeNum
        )
            profile.PvPRevengeNum(revengeNum);
        // Counts all the player's kills in the battle, across deaths, unlike the streak above.
        if (++maxKillNum > profile.maxKillNum)
            profile.PvPMaxKillNum(maxKillNum);
        if (hitMaterial == HitMaterial.Head && ++blowHeadKillNum > profile.blowHeadKillNum)
            profile.PvPBlowHeadKillNum(blowHeadKillNum);
    }

    private void OnRoleHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // Forced, so the victim becomes the target without the usual delay. Update keeps following
        // the aim, and replaces the victim once another result has held long enough.
        if (attacker == parent && sufferer != parent)
            SwitchTarget(sufferer, true);
    }
}
