/*
 * Whether a shot counts turns on one shared flag, the fighting controller's IsDefined: WaitGuard
 * raises it once the view exists, a broken lantern lowers it, and the end of the blind timer
 * raises it again. Hurt answers a hit with a block and slow motion, then either passes the damage
 * to the base class or pauses him until the block clip has run. Blocking and blindness each have
 * their own timer, and both end in BackToFight, so the lantern handler must cancel a running block
 * before it starts the blind spell.
 */
using Windage.Engine.Animation;

namespace Game.Monster.AI;

/// <summary>
/// The kendo master. On guard he parries every shot with a block for the part aimed at, while the scene slows; a
/// lantern broken by an arrow blinds him for seven seconds, and only then do shots hurt him.
/// </summary>
public class JDMaster : HumanAttacker
{
    /// <summary>
    /// The placeholder takes the part's name, so a hit on "Bip001 R Forearm" gives
    /// Kendo_Block_ArmR.
    /// </summary>
    private const string ParryClip = "Kendo_Block_{0}";
    private const string BlindClip = "Kendo_Blind";
    private const string GlowPath = "Kendo_Master/Kendo_Master/dao_D/Hit_Glow";
    private const float BlindSeconds = 7;
    private const float SlowSeconds = 1;

    // The resting, held, thrown and thrown-held copies of the sword, then of the scabbard.
    private static readonly string[][] Blades =
    [
        [
            "Kendo_Master/Kendo_Master/dao",
            "Kendo_Master/Kendo_Master/dao_D",
            "Kendo_Master/Kendo_Master/dao_throw",
            "Kendo_Master/Kendo_Master/dao_D_throw",
        ],
        [
            "Kendo_Master/Kendo_Master/dao_qiao",
            "Kendo_Master/Kendo_Master/dao_qiao_D",
            "Kendo_Master/Kendo_Master/dao_qiao_throw",
            "Kendo_Master/Kendo_Master/dao_qiao_D_throw",
        ],
    ];

    /// <summary>
    /// Supplies the slow-motion curve, spark delay and flash time for each block. It is null until
    /// the view has loaded, and its readers fall back to defaults.
    /// </summary>
    public JDMasterMonoConfig? jDMasterMonoConfig;
    public BBPropCtrl? blingEffect;
    public ParticleSystem? hitGlowEffect;
    public Timer? timer;
    private Timer? blindTimer;

    public JDMaster(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        // The view may not exist yet, so the guard is raised from a routine that waits for it.
        StartRoutine(WaitGuard());
        OnLoadViewComplete += OnLoadGameObject;
        EventCenter.Register(ConstKey.Event_LanternBreak, OnLanternBroken);
    }

    /// <summary>
    /// Null while there is no controller, and the pattern tests on it then count him as unguarded.
    /// </summary>
    private FightingController? Guard => AiCtrl?.FightingCtrl;

    /// <summary>The block for a hit box, by the name of its bone, and the part that it guards.</summary>
    public static (string Clip, HitMaterial Part) ParryFor(string hitBox) =>
        hitBox switch
        {
            "Bip001 Head" => (string.Format(ParryClip, HitMaterial.Head), HitMaterial.Head),
            "Bip001 R UpperArm" or "Bip001 R Forearm" => (string.Format(ParryClip, HitMaterial.ArmR), HitMaterial.ArmR),
            "Bip001 L UpperArm" or "Bip001 L Forearm" => (string.Format(ParryClip, HitMaterial.ArmL), HitMaterial.ArmL),
            "Bip001 L Thigh" or "Bip001 L Calf" => (string.Format(ParryClip, HitMaterial.LegL), HitMaterial.LegL),
            "Bip001 R Thigh" or "Bip001 R Calf" => (string.Format(ParryClip, HitMaterial.LegR), HitMaterial.LegR),
            // The pelvis is parried as the body, with the body's slow-down and spark time.
            "Bip001 Pelvis" => ("Kendo_Block_Body", HitMaterial.Body),
            _ => (string.Format(ParryClip, HitMaterial.ArmL), HitMaterial.ArmL),
        };

    // While he is on guard no shot can kill him.
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        Guard is not { IsDefined: true } && base.PreChangeHp(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        // A hit without a hit box yields an empty name, which falls through to the left-arm block.
        var (clip, part) = ParryFor(hitPartcal?.gameObject.Name ?? "");
        var curve = jDMasterMonoConfig?.GetEffectAnimationCurve(part) ?? GamePlay.Instance.GameCurve.aiDeadCurve;
        BattleController.Instance.GetCtrl<BattleTimerCtrl>()?.FreezeEnvironment(0, 0, true, curve, SlowSeconds);
        // Dropping the previous block's timer keeps it from resuming the fight in the middle of
        // this block.
        StopTimer(ref timer);
        var length = AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Special, clip, replace: true, blendTime: 0.1f)?.Length ?? 0;
        timer = new Timer(length);
        // A shot booked as his death while he was blind kills him, even if his sight has come back as it flew.
        if (AiCtrl is not { FightingCtrl.IsDefined: true } guarded || preHP <= 0)
        {
            base.Hurt(value, hitPartcal, attacker, velocity);
            return;
        }
        guarded.BehavCtrl.PauseBehavior();
        guarded.MoveCtrl.PauseMove();
        AudioController.Instance.PlayOneShot(AudioName.BOSS_block);
        StartRoutine(Spark(part));
        // An arrow goes back to its container, while another kind of projectile is only switched
        // off.
        if (attacker is IArrow arrow)
            arrow.Container?.ReturnArrow(arrow);
        else if (attacker is Component shot && shot.Owner.Exists())
            shot.Owner.SetActive(false);
        // The local copy lets the handler tell its own timer from a later one, so it clears the
        // field only if no newer block has replaced it.
        var parry = timer;
        parry.OnComplete += () =>
        {
            if (!isDead && AiCtrl is not null)
                BackToFight();
            if (timer == parry)
                timer = null;
        };
        parry.Start();
    }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        // On unscaled time his death plays at full speed even while the scene is slowed.
        SetUnscaled(true);
        base.BeDead(hitPartcal, attacker, velocity);
        if (aiView.Exists())
            foreach (var blade in Blades)
                ThrowBlade(blade);
    }

    public override void Destroy()
    {
        // Both Destroy and Dispose unregister the handler, so either way out stops lantern events
        // from reaching him.
        EventCenter.Unregister(ConstKey.Event_LanternBreak, OnLanternBroken);
        base.Destroy();
        StopTimer(ref timer);
        StopTimer(ref blindTimer);
    }

    public override void Dispose()
    {
        base.Dispose();
        EventCenter.Unregister(ConstKey.Event_LanternBreak, OnLanternBroken);
    }

    private void OnLoadGameObject()
    {
        OnLoadViewComplete -= OnLoadGameObject;
        jDMasterMonoConfig = aiView.GetInChildren<JDMasterMonoConfig>();
        // Scaled time makes his animation slow down with the scene until he dies.
        SetUnscaled(false);
    }

    private IEnumerator WaitGuard()
    {
        while (!aiView.Exists())
            yield return null;
        Guard?.IsDefined = true;
        blingEffect = aiView.GetInChildren<BBPropCtrl>(includeInactive: true);
        hitGlowEffect = aiView.Transform.Find(GlowPath)?.Owner.Get<ParticleSystem>();
    }

    private IEnumerator Spark(HitMaterial part)
    {
        yield return Wait.Seconds(jDMasterMonoConfig?.GetEffectTimer(part) ?? 0);
        EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "killway10");
        // Clearing first restarts the glow even if the last block's sparks are still showing.
        hitGlowEffect?.Stop(clear: true);
        hitGlowEffect?.Play();
        blingEffect?.FlashLight(jDMasterMonoConfig?.flashTimer ?? blingEffect.bbTime);
    }

    private void OnLanternBroken()
    {
        // A lantern broken while he is already blind changes nothing: the seven seconds are not
        // extended.
        if (Guard is not { IsDefined: true } guard)
            return;
        guard.IsDefined = false;
        AiCtrl.BehavCtrl.PauseBehavior();
        AiCtrl.MoveCtrl.PauseMove();
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Special, BlindClip, blendTime: 0.1f);
        // Left running, a half-finished block would call BackToFight and end the blindness early.
        StopTimer(ref timer);
        StopTimer(ref blindTimer);
        var blind = blindTimer = new Timer(BlindSeconds);
        blind.OnComplete += () =>
        {
            // If he dies while blind, the guard stays down and the fight is not resumed.
            if (!isDead && AiCtrl?.FightingCtrl is { } regained)
            {
                regained.IsDefined = true;
                BackToFight();
            }
            if (blindTimer == blind)
                blindTimer = null;
            blind.Dispose();
        };
        blind.Start();
    }

    /// <summary>
    /// Undoes the pauses made by a block or by blindness. Callers check first that he is alive and
    /// that AiCtrl exists, because it is used here without a null test.
    /// </summary>
    private void BackToFight()
    {
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Move, AiInfo.moveToAttackAnim.Anim, blendTime: 0.1f);
        AiCtrl.BehavCtrl.ContinueBehavior();
        AiCtrl.MoveCtrl.ResumeMove();
    }

    // At death the sword and its scabbard fall free of him.
    private void ThrowBlade(string[] copies)
    {
        // The positions must match the order of Blades. A path that is not found gives null, and
        // that copy is skipped.
        var found = copies.Select(path => aiView.Transform.Find(path)).ToArray();
        var (resting, held, thrown, thrownHeld) = (found[0], found[1], found[2], found[3]);
        resting?.Owner.SetActive(false);
        held?.Owner.SetActive(false);
        thrown?.Owner.SetActive(true);
        thrownHeld?.Owner.SetActive(true);
        // Local values can be copied directly because both nodes share a parent: dao_D_throw
        // starts exactly where dao_D was held.
        if (thrownHeld is not null && held is not null)
            (thrownHeld.LocalPosition, thrownHeld.LocalRotation) = (held.LocalPosition, held.LocalRotation);
    }

    private void SetUnscaled(bool unscaled)
    {
        if (!aiView.Exists())
            return;
        // Inactive children are included so that parts switched on later already run on the chosen
        // clock.
        foreach (var player in aiView.GetAllInChildren<ClipPlayer>(includeInactive: true))
            player.UsesUnscaledTime = unscaled;
        foreach (var animator in aiView.GetAllInChildren<Animator>(includeInactive: true))
            animator.UsesUnscaledTime = unscaled;
    }

    /// <summary>
    /// Taking the field by reference lets it be cleared here, so no caller keeps a disposed timer.
    /// A null timer is accepted.
    /// </summary>
    private static void StopTimer(ref Timer? running)
    {
        running?.Stop();
        running?.Dispose();
        running = null;
    }
}
