/*
 * Shows and sounds an enemy's shot, and works out no hit or damage. Fire with an AIBase finds the
 * target, then flashes, sends a tracer that strays about the head and plays the report; Fire
 * without arguments sends smoke and a tracer straight ahead, with no sound. StartFire and EndFire
 * bracket a burst and act for the Gatling alone, sharing GatlingAudioPlayer between them. Visual
 * effects are skipped when AIBattle.Effects is null.
 */
namespace FrameWork;

/// <summary>An enemy's gun. It only shows its shots: the kill timer does the killing.</summary>
public class AIWeapon : Component, IAttackObject
{
    private const float HeadHeight = 1.8f;
    private const float Overshoot = 0.3f;
    private const float UnaimedSeconds = 2;

    private AudioPlayer? GatlingAudioPlayer;

    /// <summary>The muzzle.</summary>
    public Transform gunPos = null!;

    /// <summary>Where tracers start, if not at the muzzle.</summary>
    public Transform? bulletPos;
    public AudioName fireAudio;

    [RuntimeOnly]
    public Rigidbody? rigidbody;

    public AIWeaponType Type { get; set; }
    public virtual SceneObject? gameObject => Owner;
    public virtual bool isTarget => false;
    public virtual Vector3 velocity => Vector3.Zero;
    public virtual float bulletSpeed => 50;

    protected Transform TracerStart => bulletPos ?? gunPos;

    public virtual void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }

    public virtual void Fire(Vector3 from, Vector3 dir, float speed, float g) { }

    /// <summary>One shot straight ahead.</summary>
    public virtual void Fire() => FireAhead(TracerStart);

    /// <summary>One shot that passes close by the target of <paramref name="ai"/>.</summary>
    public virtual void Fire(AIBase ai)
    {
        if (TargetOf(ai) is not { } target)
            return;
        // Flight time to the target plus a margin, so that the tracer goes on past it: 25 m at a
        // speed of 50 gives 0.5 + 0.3 = 0.8 s.
        var seconds = Vector3.Distance(Transform.Position, target.Position) / bulletSpeed + Overshoot;
        Flash();
        Trace(TracerStart, StrayDirection(target), seconds);
        // The last shot, and a story whose battle has ended, mute the report but not the flash or
        // tracer. A null Story counts as not ended.
        if (!AIBattle.IsLastShot && AIBattle.Story is not { battleEnd: true })
            PlayReport();
    }

    public virtual void StartFire()
    {
        if (Type != AIWeaponType.Gatling)
            return;
        // A second StartFire without an EndFire would otherwise overwrite the only handle to a
        // loop that is still playing.
        StopSpinning();
        AudioManager.Instance.PlayBattle("Gatling_start");
        GatlingAudioPlayer = AudioManager.Instance.Play(
            EAudioChannel.Effect,
            EAudioLayer.Battle_Effect,
            "Gatling_loop",
            loop: true
        );
    }

    public virtual void EndFire()
    {
        if (Type != AIWeaponType.Gatling)
            return;
        StopSpinning();
        AudioManager.Instance.PlayBattle("Gatling_end");
    }

    /// <summary>
    /// The loop does not end by itself, so a gun destroyed in mid-burst has to stop it here.
    /// </summary>
    protected override void Destroyed() => StopSpinning();

    /// <summary>
    /// Null if a link of the chain is missing or the view no longer exists, so callers need a
    /// single test.
    /// </summary>
    protected static Transform? TargetOf(AIBase ai) =>
        ai.AiCtrl?.FightingCtrl?.Target?.view is { } view && view.Exists() ? view : null;

    protected static Vector3 HeadHeightOf(Transform target) => target.Position + Vector3.Up * HeadHeight;

    /// <summary>Towards a point within a metre of the target's head on each axis.</summary>
    protected Vector3 StrayDirection(Transform target)
    {
        var head = target.Get<IRoleView>()?.GetHeadPoint()?.Position ?? HeadHeightOf(target);
        var spread = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        // The stray is added to the point and not to the angle, so it matters less with distance:
        // 1 m sideways is about 11 degrees at 5 m, but 3 at 20 m.
        return (head + spread - TracerStart.Position).Normalized();
    }

    protected void FireAhead(Transform from)
    {
        PlayAtMuzzle(EffectName.AiShotSmoke)?.SetDispear(true);
        Trace(from, from.Forward, UnaimedSeconds);
    }

    private void Trace(Transform from, Vector3 direction, float seconds) =>
        AIBattle.Effects?.Play(EffectName.Zidan_NPC, from.Position, direction, bulletSpeed, seconds);

    private EffectPlay? PlayAtMuzzle(EffectName effect) =>
        AIBattle.Effects?.Play(effect, true, gunPos.Position, gunPos.EulerAngles);

    private void Flash()
    {
        var flash = Type switch
        {
            AIWeaponType.Pistol => PlayAtMuzzle(EffectName.Muzzle_NPC_Pistol),
            AIWeaponType.AK47 => AIBattle.Effects?.Play(
                EffectName.Muzzle_NPC_AK,
                gunPos.Position,
                gunPos.Forward,
                Vector3.Zero,
                gunPos
            ),
            _ => PlayAtMuzzle(EffectName.AiShotSmoke),
        };
        flash?.SetDispear(true);
    }

    private void PlayReport()
    {
        // TryCount books a place as well as testing for one, so it must run once per audible shot.
        // Null means silence.
        var sound = Type switch
        {
            AIWeaponType.AK47 => AIWeaponAK47FireAudio.TryCount() ? "AK47_sound" : null,
            AIWeaponType.Pistol => "Pistol_sound",
            AIWeaponType.SniperGun01 => "AWM_sound",
            AIWeaponType.PoliceBat or AIWeaponType.RPG or AIWeaponType.Gatling => null,
            _ => "AK47_sound",
        };
        if (sound is not null)
            AudioManager.Instance.PlayBattle(sound);
    }

    private void StopSpinning()
    {
        if (GatlingAudioPlayer.Exists())
            GatlingAudioPlayer.Stop();
        GatlingAudioPlayer = null;
    }
}
