namespace Game.Monster.AI;

/// <summary>
/// The attack helicopter. It has no health to wear down: an arrow in its nose and one in its tail boom bring it
/// down, in either order. An arrow at the crew only makes it dodge. Its gun fires for show; the kill timer of its
/// burst task is what kills the player.
/// </summary>
public class Boss02 : VehicleBase
{
    public const string IdleClip = "BOSS_02_Idle";
    public const string FireClip = "BOSS_02_Fire";
    public const string HitClip = "BOSS_02_Hit";
    public const string DodgeClip = "BOSS_02_Dodge";
    private const string DeathClip = "Base.Die.BOSS_02_Die";
    private const float ShotScatter = 3;
    private const float TracerSpeed = 50;
    private const float TracerLife = 2;

    // The wreck burns where the stage's fall ends, wherever it was hit.
    public static readonly Vector3 WreckPosition = new(-11.23f, 10, 39.45f);
    private const float WreckBlastSize = 5;

    public Boss02MonoConfig? Boss02MonoConfig;
    public bool isDefeat;
    public bool headDestroyed,
        rootDestroyed;
    private Timer? disposable;
    private Routine? _wreck;

    public Boss02(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => OnLoadViewComplete += OnView;

    private void OnView()
    {
        OnLoadViewComplete -= OnView;
        Boss02MonoConfig = aiView.GetInChildren<Boss02MonoConfig>();
    }

    // Nothing it takes is a killing shot to film.
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => false;

    /// <summary>One burst round from the nose gun, scattered about the target. It does no harm.</summary>
    public void Fire()
    {
        if (Boss02MonoConfig?.gunPos is not { } muzzle || AiCtrl?.FightingCtrl?.Target?.view is not { } target)
            return;
        var up = Rng.Range(-ShotScatter, ShotScatter);
        var left = Rng.Range(-ShotScatter, ShotScatter);
        var direction = target.Position - muzzle.Position + Vector3.UnitY * up - Vector3.UnitX * left;
        direction = direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
        AIBattle.Effects?.Play(EffectName.AiShotSmoke, muzzle.Position, direction);
        AIBattle.Effects?.Play(EffectName.AiShot, muzzle.Position, direction, TracerSpeed, TracerLife);
        AudioController.Instance.PlayOneShot(Boss02MonoConfig.fireAudio);
    }

    /// <summary>An arrow in one of its parts: the crew dodge, the nose and the boom break once each.</summary>
    public void Hurt(Boss02Partical part, RayHit hitInfo)
    {
        if (isDefeat || isDead)
            return;
        switch (part.type)
        {
            case Boss02ParticalType.Human:
                EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "killway11");
                PlayDefeatAnim(AIAnimType.Special, DodgeClip);
                return;
            case Boss02ParticalType.Head when !headDestroyed:
                headDestroyed = true;
                Boss02MonoConfig?.SmokeHead?.SetActive(true);
                break;
            case Boss02ParticalType.Root when !rootDestroyed:
                rootDestroyed = true;
                Boss02MonoConfig?.SmokeRoot?.SetActive(true);
                break;
            default:
                return;
        }
        PlayDefeatAnim(AIAnimType.Special, HitClip);
        AIBattle.Effects?.Play(EffectName.Explosion002, true, hitInfo.Point, part.Transform.EulerAngles);
        JudgeDie();
    }

    /// <summary>Holds the tree and the flight while the clip plays; hits meanwhile are ignored.</summary>
    public void PlayDefeatAnim(AIAnimType type, string clip)
    {
        AiCtrl.BehavCtrl.PauseBehavior();
        AiCtrl.MoveCtrl.PauseMove();
        var length = AiCtrl.AnimCtrl.PlayAnim(type, clip, replace: true)?.Length ?? 0;
        isDefeat = true;
        disposable?.Stop();
        disposable = new Timer(length) { AutoKill = true };
        disposable.OnComplete += () =>
        {
            isDefeat = false;
            if (isDead || AiCtrl is null)
                return;
            ReturnToIdle();
            AiCtrl.BehavCtrl.ContinueBehavior();
            AiCtrl.MoveCtrl.ResumeMove();
        };
        disposable.Start();
    }

    public void ReturnToIdle() => AiCtrl?.AnimCtrl.PlayAnim(AIAnimType.Idle, IdleClip, replace: true);

    public void Attack() => AiCtrl?.AnimCtrl.PlayAnim(AIAnimType.Idle, IdleClip, replace: true);

    public void JudgeDie()
    {
        if (headDestroyed && rootDestroyed)
            OnDie();
    }

    public new void OnDie()
    {
        if (isDead)
            return;
        disposable?.Stop();
        disposable = null;
        Util.SetTag(aiView, ConstKey.Tag_Ai_Dead, includChild: true);
        EventCenter.Dispatch(ConstKey.Event_AiDead, (AIBase)this, (IHitObject?)null, Array.Empty<KillWayInfo>());
        ChangeStation(AIState.Die);
        isDead = true;
        AiCtrl.BehavCtrl.RemoveBehavior();
        AiCtrl.OnDie(HitMaterial.UAV);
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        var length = AiCtrl.AnimCtrl.PlayAnim(DeathClip, blendTime: 0.2f)?.Length ?? 0;
        _wreck = StartRoutine(Wreck(length));
    }

    private IEnumerator Wreck(float length)
    {
        yield return Wait.Seconds(length);
        if (aiView.Exists())
            AIBattle.Effects?.Play(
                EffectName.Explosion002,
                WreckPosition,
                Vector3.Zero,
                new Vector3(WreckBlastSize),
                true
            );
    }

    public override void Dispose()
    {
        base.Dispose();
        disposable?.Stop();
        disposable = null;
    }
}
