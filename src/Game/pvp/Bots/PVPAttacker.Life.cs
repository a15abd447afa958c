/*
 * Takes an arena bot from damage through death to rebirth, and plays the clips that show what it
 * is doing. Hurt calls ChangeHp, which lowers shield and health and only marks death; BeDead then
 * starts a timer that leads to Rebirth and the Reviving routine. PlayRoleAnim also sets station,
 * which canUseSkill reads to decide whether a skill may start. The disposable field holds the
 * pending rebirth timer, and Dispose cancels it with the routines and subscriptions.
 */
namespace Game.Monster.AI;

// An arena bot's health, death and rebirth, its clips, and when it may use its skill.
public sealed partial class PVPAttacker
{
    private const string ClipFolder = "PVP/PVPAnim/";
    private const string HitClip = "player@Firehit";
    private const string BodyClips = "Chapter1/Ani/Human/";
    private const float ClipBlend = 0.2f;

    /// <summary>The human clips that stand in for a weapon's own, which no weapon has yet.</summary>
    private static string? StandInClip(string name) =>
        name switch
        {
            "player@OpenFire" or nameof(PVPNPCAnim.SheJian) => "Shot_Assault_Shooting",
            "player@OpenLeft" or "player@OpenRight" or nameof(PVPNPCAnim.SCGJ_DaiJi) or nameof(PVPNPCAnim.SN_XunDi) =>
                "Alert_Rifle",
            HitClip => "Hit_Chest_Man",
            "player@OpenIdle" or "player@Bodydie" or nameof(PVPNPCAnim.SCGJ_LMG) or nameof(PVPNPCAnim.SN_DaiJi) =>
                "Shot_Assault_Aim",
            nameof(PVPNPCAnim.HuanDanJia) => "Reload_Rifle",
            RunClip or CrouchClip or CrouchReloadClip => name,
            _ => null,
        };

    /// <summary>Damage is a positive value: the shield takes it first, unless the hit passes shields.</summary>
    public override void ChangeHp(float value)
    {
        // A negative value heals, so BloodAnger stops healing while damage still goes through.
        if (value < 0 && States?.ContentState(SpecialStateID.BloodAnger) == true)
        {
            GameDebug.Log("4)核心刻印：流血");
            return;
        }
        // Rounds away from zero, so a fraction still counts as a full point: 12.3 becomes 13 and
        // -4.2 becomes -5.
        var whole = MathF.Sign(value) * MathF.Ceiling(MathF.Abs(value));
        float change;
        // Healing goes to health, not to the shield, which only the rebirth and the shield skill fill.
        if (isIgnoreShiled || whole <= 0)
            change = whole;
        else if (whole < pvpShiledElement.ShieldValue)
        {
            // With a shield of 20, a hit of 13 is taken whole by the shield and health stays as it
            // was.
            pvpShiledElement.ChangeValue(-(int)whole);
            change = 0;
        }
        else
        {
            // Only what exceeds the shield reaches health: a hit of 13 on a shield of 8 costs 5.
            // The excess must be worked out before the next line empties the shield, or the whole
            // hit would reach health.
            change = whole - pvpShiledElement.ShieldValue;
            pvpShiledElement.ChangeValue(-pvpShiledElement.ShieldValue);
        }
        var before = hp;
        // A negative change adds health, capped at the current maximum.
        hp = MathF.Min(hp - change, Stats.GetMaxHp());
        if (hp <= 0)
            (hp, isDead) = (0, true);
        // Raised even when the shield took the whole hit, so before and hp can be equal.
        OnHpChanged?.Invoke(before, hp);
    }

    /// <summary>
    /// The quick or slow choice is drawn once, at death. Both wait QuickRebirth first, and a slow
    /// one then adds SlowRebirth: 1 second against 1 + 10 = 11. A match that has reached its result
    /// brings nobody back, so this is checked after each wait.
    /// </summary>
    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        base.BeDead(hitPartcal, attacker, velocity);
        States?.RemoveState(SpecialStateID.BloodAnger);
        var quick = Rng.Value < pvpAIInfo.RebirthNow;
        // Drops a timer still pending from before, so that one death leads to one rebirth. The
        // second wait is stored in the same field so that Dispose can cancel it too.
        disposable?.Dispose();
        disposable = Schedule.After(
            QuickRebirth,
            () =>
            {
                if (Arena.IsResult)
                    return;
                if (quick)
                    Rebirth();
                else
                    disposable = Schedule.After(
                        SlowRebirth,
                        () =>
                        {
                            if (!Arena.IsResult)
                                Rebirth();
                        }
                    );
            }
        );
    }

    /// <summary>
    /// Hurt calls this after BeDead, so the rebirth timer is already running when listeners hear of
    /// the death.
    /// </summary>
    private void OnRoleDie(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        EventCenter.Dispatch(ConstKey.Event_PVP_OnRoleDie, (IRole)this, attacker, hitMaterial, arrow);
        if (attacker is Role)
            AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, "Kill_enemy");
    }

    /// <summary>
    /// A revival still under way is stopped first, so that two never reset the same body. The
    /// effects are recovered and the list cleared, so the next rebirth doesn't recover them twice.
    /// </summary>
    public void Rebirth()
    {
        GameDebug.LogError(Stats.name + " 复活了");
        rebirthRoutine?.Stop();
        rebirthRoutine = GamePlay.Instance.StartRoutine(Reviving());
        foreach (var effect in effectGC)
            effect.Recover();
        effectGC.Clear();
    }

    /// <summary>
    /// Resets the bot while its body is out of sight, far below the map. isDead is already false
    /// when BirthElement is asked, three yields later, to finish the rebirth. Without a body the
    /// routine ends and the bot stays dead.
    /// </summary>
    private IEnumerator Reviving()
    {
        if (!aiView.Exists())
            yield break;
        aiView.Rebirth();
        aiView.Transform.Position = new Vector3(0, -1000, 0);
        InitBirthProperty();
        AiCtrl?.OnRebirth();
        PlayAnim(PVPNPCAnim.GUN_Idle, 1);
        yield return null;
        yield return null;
        yield return null;
        GetElement<BirthElement>()?.Rebirth();
    }

    /// <summary>
    /// Walks a copy of the elements, so one that changes the list as it goes doesn't break the
    /// loop. Removing a handler that was never added does nothing, so this also works for a bot
    /// that is dropped before Initialising has subscribed it.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        foreach (var element in elements.ToArray())
            element.Dispose();
        elements.Clear();
        disposable?.Dispose();
        hurtSound?.Dispose();
        if (currentSkill is not null)
            currentSkill.onProgressChanged -= OnProgressChanged;
        GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
        initRoutine?.Stop();
        rebirthRoutine?.Stop();
    }

    /// <summary>A clip of the held weapon's folder; its length is taken as a second whatever it is.</summary>
    public float PlayAnim(PVPNPCAnim pvpNPCAnim, float scale)
    {
        var clip = pvpNPCAnim switch
        {
            PVPNPCAnim.GUN_Fire => "player@OpenFire",
            PVPNPCAnim.GUN_Left => "player@OpenLeft",
            PVPNPCAnim.GUN_Right => "player@OpenRight",
            PVPNPCAnim.GUN_Die => "player@Bodydie",
            _ => "player@OpenIdle",
        };
        // For GUN_Fire and a prefab P the path is PVP/PVPAnim/P/player@OpenFire; when that doesn't
        // exist, Chapter1/Ani/Human/Shot_Assault_Shooting plays instead. station is left alone
        // here.
        PlayClip(ClipFolder + pvpAIWeapon.weaponInfo.weaponData.prefab + "/" + clip, clip);
        return 1;
    }

    /// <summary>A clip by its name, which also says what the bot is doing; its length, scaled.</summary>
    public float PlayRoleAnim(string name, float scale)
    {
        // Set before any clip is found, so station changes even when nothing plays. A name that is
        // no PVPNPCAnim member counts as Idle.
        station = Enum.TryParse<PVPNPCAnim>(name, out var anim) ? GetStationByAnim(anim) : PVPAIStation.Idle;
        var clips = AiCtrl?.AnimCtrl;
        clips?.SetSpeedScale(scale);
        // The body's controller holds only its idles: a clip that it has no state for is found by its path at once.
        var length = clips?.animator?.HasState(name) == true ? clips.PlayAnimPVP(name) : 0;
        if (length <= 0)
            length = PlayClip(ClipFolder + name, name);
        return length * scale;
    }

    private float PlayClip(string path, string name)
    {
        if (AiCtrl?.AnimCtrl is not { } clips || ClipOrStandIn(path, name) is not { } stand)
            return 0;
        return clips.PlayAnimByPath(stand, replace: true, ClipBlend)?.Length ?? 0;
    }

    // The clip at the path, or the body's clip that stands in for it where the weapon's folder has none.
    private static string? ClipOrStandIn(string path, string name) =>
        Assets.Exists<Windage.Engine.Animation.AnimationClip>(path) ? path
        : StandInClip(name) is { } body ? BodyClips + body
        : null;

    /// <summary>
    /// The result decides whether skills are open: HuanDanJia gives Reload, which canUseSkill
    /// refuses, while SCGJ_LMG gives Drawing, which it accepts. A clip not listed here becomes Idle
    /// and so leaves skills open.
    /// </summary>
    public static PVPAIStation GetStationByAnim(PVPNPCAnim anim) =>
        anim switch
        {
            PVPNPCAnim.SCGJ_XunDi or PVPNPCAnim.LMG_XunDi => PVPAIStation.Search,
            PVPNPCAnim.SCGJ_ShouJi or PVPNPCAnim.LMG_ShouJi => PVPAIStation.Hit,
            PVPNPCAnim.SiWang => PVPAIStation.Dead,
            PVPNPCAnim.ChouJian_DaGong => PVPAIStation.TZ,
            PVPNPCAnim.HuanDanJia => PVPAIStation.Reload,
            PVPNPCAnim.SCGJ_LMG => PVPAIStation.Drawing,
            PVPNPCAnim.SheJian => PVPAIStation.Fire,
            _ => PVPAIStation.Idle,
        };

    /// <summary>Holds the weapon of that id, taking the player's kind of it when the bot has none yet.</summary>
    public void ChangeWeapon(int weaponId)
    {
        // Hides all weapons but the wanted one as it searches. A new weapon loads its model
        // through Init and isn't complete until that arrives. When no weapon is found or made,
        // pvpAIWeapon keeps its value, so it never turns null.
        PVPAIWeapon? held = null;
        foreach (var weapon in weapons)
        {
            var isIt = weapon.weaponInfo.weaponID == weaponId;
            weapon.SetActive(isIt);
            if (isIt)
                held = weapon;
        }
        if (held is null && CultivateSystem.Instance.weaponSystem.GetWeapon(weaponId) is { } info)
        {
            held = new PVPAIWeapon(this, info);
            weapons.Add(held);
            held.Init();
        }
        if (held is not null)
            pvpAIWeapon = held;
    }

    /// <summary>
    /// Firing, reloading, being hit and dying rule a skill out. The knife skill alone has a second
    /// way in: it may start from any station when the fight controller says the knife can be
    /// played.
    /// </summary>
    public bool canUseSkill =>
        station is PVPAIStation.Idle or PVPAIStation.Search or PVPAIStation.Aming or PVPAIStation.Drawing
        || currentSkill is PVPKnifeChopElement && AiCtrl?.PVPFightCtrl?.CanPlayKnife == true;

    public bool handCrossCondition =>
        pvpAIWeapon.weaponInfo.type != WeaponType.HandArch && canUseSkill && currentSkill is { isUsingSkill: false };

    public static bool IsBlock(float percent) => Rng.Value < percent;

    /// <summary>
    /// Offers a full skill (progress 1 or more) to the bot with the condition for its use. The
    /// conditions are passed as functions, so they read health and station when called. Healing
    /// waits for low health: with MaxHp 100 and CureParams 0.3, at 30 or less. Blocking needs
    /// isHurt, so it waits for the first hit of this life.
    /// </summary>
    public void OnProgressChanged(float progress)
    {
        if (progress < 1 || currentSkill is not { } skill)
            return;
        skill.NPCUse(
            skill switch
            {
                PVPAddHPElement => () => hp <= MaxHp * pvpAIInfo.CureParams && canUseSkill,
                PVPUseHandCrossbowElement => () => handCrossCondition,
                PVPBlockElement => () => canUseSkill && isHurt,
                _ => () => canUseSkill,
            }
        );
    }

    /// <summary>
    /// Offers the skill again on each update, because a skill may be full at a moment when its
    /// condition fails.
    /// </summary>
    public void OnGameUpdate()
    {
        if (currentSkill is { isUsingSkill: false } skill)
            OnProgressChanged(skill.currentProgress);
    }
}
