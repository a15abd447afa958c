using Windage.Engine.Animation;
using Windage.Engine.Tweening;

namespace Game.Monster.AI;

/// <summary>
/// The gunner boss, fought in four stages: he sweeps the player with a Gatling, falls back, walks in with an oil
/// drum and throws it, falls back again and calls his pickup truck, and dies with the truck when it is shot.
/// Each stage is a timed sequence; losing its race kills the player outright.
/// </summary>
public class Chapter13_boss01 : AISummonerBase
{
    internal const string GatlingIdle = "Chapter13_boss01_jiatelin_daiji";
    internal const string DeathClip = "Chapter13_boss01_shibai";

    public float maxHp,
        currentHp;
    public SceneObject? YouTong;

    // Never read here; kept with the other public fields that the scenes may set.
    public bool liftStone;
    internal readonly List<Tween> tweens = [];

    public Chapter13_boss01(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        maxHp = currentHp = hp = preHP = aiInfo.hp;
        OnLoadViewComplete += OnView;
    }

    private void OnView()
    {
        OnLoadViewComplete -= OnView;
        if (AiCtrl.FightingCtrl is { } fighting)
            fighting.Target = AIBattle.PlayerRole;
        Play(AIAnimType.Idle, GatlingIdle);
        SetState(new GatlinState(this));
    }

    internal AnimationState? Play(AIAnimType kind, string clip, bool replace = false, float fade = 0.1f) =>
        AiCtrl?.AnimCtrl?.PlayAnim(kind, clip, replace, fade);

    // A drum that has burst is gone from the list's place.
    internal SceneObject? Part(int index) =>
        index < aiView.needHideObj.Count && aiView.needHideObj[index].Exists() ? aiView.needHideObj[index] : null;

    internal static void HurtPlayer() => AIBattle.PlayerRole?.ChangeHp(100);

    public string? StateName => GetAIState()?.StateName;

    public override void PlayDieAnim(HitMaterial hitMaterial) { }

    public override bool IgnorePuppetDead() => true;

    // His stages end on their script, not on his health: only a shot once he is in his truck kills him. Booking the
    // other shots would promise a kill, and the last-shot camera would freeze the fight on a shot that never kills.
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        StateName == nameof(DriveState) && base.PreChangeHp(part, arrowBase);

    // He summons his truck without a line drawn to it.
    public override void DrawLine(AITransform ai) { }

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        switch (StateName)
        {
            case nameof(GatlinState):
                Play(AIAnimType.Hit, "Chapter13_boss01_jiatelin_shouji", replace: true);
                LoseOne(hitPartcal, attacker);
                SetState(hp == 5 ? new GatlinState(this) : new GatlinEvacuateState(this));
                break;
            case nameof(ThrowState):
                if (attacker is global::FrameWork.YouTong)
                {
                    Play(AIAnimType.Hit, "Chapter13_boss01_youtong_shouji");
                    SetState(new ThrowEvacuateState(this));
                }
                LoseOne(hitPartcal, attacker);
                break;
            case nameof(DriveState):
                hp = 0;
                Announce(hitPartcal, attacker);
                EventCenter.Dispatch(ConstKey.Event_AiDead, (AIBase)this, hitPartcal, Array.Empty<KillWayInfo>());
                break;
        }
    }

    private void LoseOne(IHitObject? hitPartcal, IAttackObject? attacker)
    {
        hp -= 1;
        currentHp = preHP = hp;
        Announce(hitPartcal, attacker);
    }

    private void Announce(IHitObject? hitPartcal, IAttackObject? attacker) => ShowBossHealth(hitPartcal, attacker);

    public override void Dispose()
    {
        base.Dispose();
        foreach (var tween in tweens)
            tween.Kill();
        tweens.Clear();
    }
}

/// <summary>Base of the gunner's stages: a routine that the stage's end stops.</summary>
public abstract class Chapter13State : IAIState
{
    protected readonly Chapter13_boss01 boss;
    private Routine? _routine;

    protected Chapter13State(Chapter13_boss01 boss, string name)
        : base(boss) => (this.boss, StateName) = (boss, name);

    public override string ToString() => base.ToString();

    protected void Run(IEnumerator body) => _routine = boss.StartRoutine(body);

    public override void StateEnd()
    {
        base.StateEnd();
        _routine?.Stop();
        _routine = null;
    }
}

/// <summary>Sweeps the player with the Gatling: a hundred tracers over the kill time, then the player is dead.</summary>
public sealed class GatlinState(Chapter13_boss01 boss) : Chapter13State(boss, nameof(GatlinState))
{
    public const int Rounds = 100;
    private const int FireEffect = 2;
    private const int FirstMuzzle = 3,
        MuzzleEnd = 9;

    public override void StateBegin()
    {
        base.StateBegin();
        Run(GatlinAttack());
    }

    private IEnumerator GatlinAttack()
    {
        yield return Wait.Seconds(2);
        boss.Play(AIAnimType.Attack, "Chapter13_boss01_jiatelin_sheji");
        boss.Part(FireEffect)?.SetActive(true);
        for (var shot = 0; shot < Rounds; shot++)
        {
            Shoot();
            yield return Wait.Seconds(boss.AiInfo.killTime / Rounds);
        }
        Chapter13_boss01.HurtPlayer();
    }

    private void Shoot()
    {
        if (boss.Part(Rng.Range(FirstMuzzle, MuzzleEnd)) is not { } muzzle || AIBattle.PlayerRole is not { } player)
            return;
        var eye = player.view;
        var aim = eye.Position + eye.Up * (1.8f + Rng.Range(-0.1f, 0.1f)) + eye.Right * Rng.Range(-0.2f, 0.2f);
        var way = aim - muzzle.Transform.Position;
        way = way.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(way);
        AIBattle.Effects?.Play(EffectName.AiShot, muzzle.Transform.Position, way, 50, 2);
    }

    public override void StateEnd()
    {
        boss.Part(FireEffect)?.SetActive(false);
        base.StateEnd();
    }
}

/// <summary>Falls back after the Gatling, then comes on with the drum.</summary>
public sealed class GatlinEvacuateState(Chapter13_boss01 boss) : Chapter13State(boss, nameof(GatlinEvacuateState))
{
    public override void StateBegin()
    {
        base.StateBegin();
        Run(GatlinEvacuate());
    }

    private IEnumerator GatlinEvacuate()
    {
        yield return Wait.Seconds(0.6f);
        boss.Play(AIAnimType.Move, "Chapter13_boss01_jiatelin_cheli");
        yield return Wait.Seconds(3);
        boss.SetState(new ThrowState(boss));
    }

    public override void StateEnd()
    {
        base.StateEnd();
        boss.aiView.WeaponPoint?.Owner.SetActive(false);
    }
}

/// <summary>Walks in with an oil drum and throws it; a prop broken in time, or the drum shot at him, stops it.</summary>
public sealed class ThrowState(Chapter13_boss01 boss) : Chapter13State(boss, nameof(ThrowState))
{
    private const int Drum = 0,
        ReadyMark = 1;
    private const float WalkIn = 5;

    public Tween? tween;
    public Tween? tween1;

    public override void StateBegin()
    {
        base.StateBegin();
        Run(Throw());
        EventCenter.Register(ConstKey.Event_PropsBroken, OnPropBroken);
    }

    private IEnumerator Throw()
    {
        boss.Part(Drum)?.SetActive(true);
        var body = boss.aiView.Transform;
        body.Position += Vector3.UnitX * WalkIn;
        boss.Play(AIAnimType.Move, "Chapter13_boss01_youtong_zoulu");
        tween1 = body.TweenLocalMoveX(body.Position.X - WalkIn, 1.5f)
            .WithEase(Ease.Linear)
            .OnComplete(() =>
            {
                boss.Part(ReadyMark)?.SetActive(true);
                boss.Play(AIAnimType.Idle, "Chapter13_boss01_youtong_daiji");
            });
        boss.tweens.Add(tween1);
        yield return Wait.Seconds(2);
        boss.Play(AIAnimType.Attack, "Chapter13_boss01_youtong_touzhi");
        YouTongFly();
    }

    private void YouTongFly()
    {
        if (boss.Part(Drum) is not { } drum || AIBattle.PlayerRole is not { } player)
            return;
        boss.YouTong = drum;
        var from = drum.Transform.Position;
        var eye = player.view.Position;
        var way = eye - from;
        way = way.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(way);
        var body = boss.aiView.Transform;
        var landing = eye + way * 2.5f - body.Right * 0.8f + body.Up * Rng.Range(-0.1f, 0.1f);
        Vector3[] path = [(from + landing) / 2 + Vector3.UnitY * 2, landing + Vector3.UnitY * 2];
        tween?.Kill();
        var flight = Util.ToFloat(boss.AiInfo.attackAnim.param1) - 1;
        tween = drum
            .Transform.TweenPath(path, Math.Max(0, flight), PathShape.CatmullRom)
            .WithDelay(0.57f)
            .OnStart(() => drum.Transform.SetParent(null))
            .OnComplete(() =>
            {
                drum.SetActive(false);
                // The player's death is told with its killer, as every other death of his is.
                AIBattle.KillPlayer(boss);
            });
        boss.tweens.Add(tween);
    }

    private void OnPropBroken() => boss.SetState(new ThrowEvacuateState(boss));

    public override void StateEnd()
    {
        tween?.Kill();
        tween1?.Kill();
        base.StateEnd();
        boss.Part(Drum)?.SetActive(false);
        EventCenter.Unregister(ConstKey.Event_PropsBroken, OnPropBroken);
    }
}

/// <summary>Falls back empty-handed and calls his truck.</summary>
public sealed class ThrowEvacuateState(Chapter13_boss01 boss) : Chapter13State(boss, nameof(ThrowEvacuateState))
{
    public override void StateBegin()
    {
        base.StateBegin();
        Run(Evacuate());
    }

    private IEnumerator Evacuate()
    {
        yield return Wait.Seconds(0.6f);
        var length = boss.Play(AIAnimType.Move, "Chapter13_boss01_kongshou_cheli")?.Length ?? 0;
        yield return Wait.Seconds(length + 3);
        boss.Summon();
        boss.SetState(new DriveState(boss));
    }
}

/// <summary>He drives off in the truck; nothing happens until it is shot.</summary>
public sealed class DriveState(Chapter13_boss01 boss) : Chapter13State(boss, nameof(DriveState))
{
    public override void StateBegin()
    {
        base.StateBegin();
        boss.aiView.Transform.Position = Vector3.Zero;
        boss.aiView.Transform.EulerAngles = Vector3.Zero;
    }
}

/// <summary>The gunner's pickup truck: it charges the player, and dies with its master at the first hit.</summary>
public class C13_Boss_Pickup : AIBase
{
    private const int Charging = 0,
        Wreck = 1;

    private Routine? _attack;
    private readonly Chapter13_boss01? boss;

    public C13_Boss_Pickup(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => boss = AIBattle.Registry?.GetAiByUID(ai => ai.AiInfo.UID == 0) as Chapter13_boss01;

    private SceneObject? Part(int index) =>
        index < aiView.needHideObj.Count && aiView.needHideObj[index].Exists() ? aiView.needHideObj[index] : null;

    public override void PlayDieAnim(HitMaterial hitMaterial) { }

    public override bool IgnorePuppetDead() => true;

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) { }

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => false;

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (!aiView.Exists())
            return;
        _attack = StartRoutine(CarAttack());
    }

    private IEnumerator CarAttack()
    {
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Move, "Chapter13_pickup_start", replace: true);
        yield return Wait.Seconds(1.34f);
        Part(Charging)?.SetActive(true);
        yield return Wait.Seconds(5);
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Attack, "Chapter13_pickup_chenggong");
        Part(Charging)?.SetActive(false);
        yield return Wait.Seconds(0.67f);
        Chapter13_boss01.HurtPlayer();
    }

    public override void Hurt(
        IRole? attackRole,
        IHitObject hitPartcal,
        IAttackObject? attackObj,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        _attack?.Stop();
        _attack = null;
        Part(Charging)?.SetActive(false);
        AiCtrl?.AnimCtrl.PlayAnim(AIAnimType.Die, "Chapter13_pickup_shibai");
        boss?.Play(AIAnimType.Die, Chapter13_boss01.DeathClip, replace: true, fade: 0);
        Part(Wreck)?.SetActive(true);
        hp -= 100;
        EventCenter.Dispatch(ConstKey.Event_AiDead, (AIBase)this, (IHitObject?)hitPartcal, Array.Empty<KillWayInfo>());
        boss?.Hurt(attackRole, hitPartcal, attackObj, velocity, hitInfo);
    }

    public override void Dispose()
    {
        base.Dispose();
        _attack?.Stop();
        _attack = null;
    }
}
