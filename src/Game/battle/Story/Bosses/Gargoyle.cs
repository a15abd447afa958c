using AI.Perception;

namespace Game.Monster.AI;

/// <summary>
/// A stone statue that wakes when the player or a hostile AI comes near, or when it is shot: it screams, takes off
/// and fights in melee. Only head shots hurt it, unless the player's arrows pierce armour; at death the stone dissolves.
/// </summary>
public class Gargoyle : ThickSkinned
{
    private const string SleepClip = "C11_NPC_Gargoyle_daiji";
    private const string TakeOffClip = "C11_NPC_Gargoyle_qifei";
    private const string DeathClipName = "C11_NPC_Gargoyle_siwang";
    private const float TakeOffAfter = 1;
    private const float FightAfter = 3;
    private const float ScreamSeconds = 2;
    private const float DissolveFrom = 0.68f;
    private const float DissolveTo = 0.77f;
    private const float DissolveSeconds = 3;
    private const float DissolveDelay = 1.5f;

    public bool active;
    public float exploreRadius;
    private Routine? wakeCheck;
    private Routine? takeOff;
    public float warningDistance;
    private Tween? tweener;
    private Routine? attack;

    public Gargoyle(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        exploreRadius = Util.ToFloat(aiInfo.defaultBTParams ?? "");
        warningDistance = Util.ToFloat(aiInfo.bronAnim?.param1 ?? "");
        OnLoadViewComplete += OnLoadGameObject;
    }

    protected override string DeathClip => DeathClipName;

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_Special_Melee_Attack;

    public override bool IgnorePuppetDead() => true;

    public override string? GetHurtAnim(HitMaterial hitMaterial) => null;

    // Stone sheds dust, and leaves no pool behind.
    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        AIBattle.Effects?.Play(EffectName.Hit_Mummy, point, dir);

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }

    // Asleep it is a statue: a shot wakes it but can never kill it.
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        active && base.PreChangeHp(part, arrowBase);

    public override float GetHurtDamage(HitMaterial part, IArrow? arrowBase) => Pierces(part) ? 1 : 0;

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (!active)
        {
            preHP = hp;
            Active();
            return;
        }
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
    }

    /// <summary>Whether the player, or an AI of a camp that it hunts, is within its wake radius.</summary>
    public bool IsBeActivated()
    {
        if (!aiView.Exists())
            return false;
        var here = aiView.Transform.Position;
        if (AIBattle.PlayerRole is { } player && Vector3.Distance(here, player.Transform.Position) <= exploreRadius)
            return true;
        foreach (var collider in PhysicsQuery.OverlapSphere(here, exploreRadius))
            if (collider.GetInParent<AITransform>() is { parent: { isDead: false } other } && other != this)
                if (IsHunted(other.AiInfo.campIndex))
                    return true;
        return false;
    }

    private bool IsHunted(CampIndex camp) => camp == 0 || ((int)camp & ~(int)AiInfo.targetCampIndexs) == 0;

    /// <summary>Wakes it, once.</summary>
    public void Active()
    {
        if (active)
            return;
        StopWakeCheck();
        active = true;
        Shown(true);
        takeOff = StartRoutine(TakeOff());
        attack = StartRoutine(GoFight());
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        Dissolve(DissolveTo, DissolveSeconds, DissolveDelay);
        Shown(false);
        StopAll();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopAll();
        tweener?.Kill();
    }

    private void OnLoadGameObject()
    {
        OnLoadViewComplete -= OnLoadGameObject;
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Idle, SleepClip, blendTime: 0.1f);
        AiCtrl?.MoveCtrl?.DisableNavMesh();
        if (!active)
            wakeCheck = StartRoutine(WatchForIntruders());
    }

    private IEnumerator WatchForIntruders()
    {
        while (!active)
        {
            if (IsBeActivated())
            {
                Active();
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator TakeOff()
    {
        yield return Wait.Seconds(TakeOffAfter);
        if (isDead || !aiView.Exists())
            yield break;
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Move, TakeOffClip, blendTime: 0.1f);
        if (warningDistance > 0)
            _ = new SoundInfo(AudioName.Wail, AudioType.AI, aiView.Transform.Position, warningDistance, ScreamSeconds);
    }

    private IEnumerator GoFight()
    {
        yield return Wait.Seconds(FightAfter);
        if (isDead || AiCtrl is null)
            yield break;
        AiCtrl.MoveCtrl.EnableNavMesh();
        AiCtrl.BehavCtrl.SwitchBT(BehaviorName.Model_Special_Melee_Attack);
    }

    // The first of its switchable parts is the waking look: eyes that glow, wings spread.
    private void Shown(bool on)
    {
        if (aiView.Exists() && aiView.needHideObj is [var first, ..] && first.Exists())
            first.SetActive(on);
    }

    /// <summary>Burns the stone away in real time, then gives back the arrows stuck in it.</summary>
    public void Dissolve(float endValue, float duration, float delay)
    {
        if (aiView?.material is not { } surface)
            return;
        tweener?.Kill();
        var view = aiView;
        tweener = Tweens
            .Value(DissolveFrom, endValue, duration, value => surface.SetFloat(MaterialProperty.Dissolve, value))
            .WithDelay(delay)
            .WithEase(GamePlay.Instance.GameCurve.dissolveCurve)
            .Unscaled()
            .OnComplete(() => UndeadLook.ReturnArrows(view));
    }

    private void StopWakeCheck()
    {
        wakeCheck?.Stop();
        wakeCheck = null;
    }

    private void StopAll()
    {
        StopWakeCheck();
        takeOff?.Stop();
        attack?.Stop();
        (takeOff, attack) = (null, null);
    }
}
