/*
 * Runs a boss fight as a chain of timed throw routines that hits and events cut short. Loading the
 * view starts the first one-handed throw through RandomAttack; after that a throw comes from
 * OnPropBroken or from the timer that Hurt sets for the length of a stun. Both paths call
 * StopAllAttacks first, which ends the running throw and clears its handle. Once hp is 1 the stun
 * leads to TwoHandAtt instead, which also stops listening for broken props. Death and Dispose stop
 * the routines too.
 */
using Windage.Engine.Animation;
using Windage.Engine.Tweening;

namespace Game.Monster.AI;

/// <summary>
/// The gangster behind his swarm of floating bricks. He swings an oil drum or a flower pot at the player and
/// smashes it into him unless it is shot in the air. The bricks catch every arrow; bullets stun him, and each stun
/// starts his next throw. With one health left he hurls an empty speedboat.
/// </summary>
public class BOSS_India_GangsterBoss : AIBase
{
    public const int Hits = 3;
    public const string DrumPath = "AI/BossYouTong";
    public const string PotPath = "AI/HuaPen";
    public const string BoatPath = "AI/Speedboat_Unmanned";
    private const string IdleClip = "BOSS_India_GangsterBoss_daiji";
    private const string StunRight = "BOSS_India_GangsterBoss_youxuanyun";
    private const string StunLeft = "BOSS_India_GangsterBoss_zuoxuanyun";
    private const float AtThePlayer = 1.8f;

    /// <summary>
    /// A null or finished handle means that throw is not running. A routine that ends early for
    /// want of a prop leaves its handle set, so callers test IsDone as well as null.
    /// </summary>
    private Routine? _left,
        _right,
        _twoHands;
    private UIBossHP? bossHP;
    private BossBricks? bossBricks;
    /// <summary>
    /// False picks the drum and true the pot. It flips at each request, before loading, so a prop
    /// that fails to load still uses up its turn.
    /// </summary>
    private bool isYoutong;
    private Timer? disposable;
    /// <summary>
    /// The prop loaded last, kept so that Dispose can end a tween still moving it.
    /// </summary>
    private Transform? attObj;

    public BOSS_India_GangsterBoss(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        hp = preHP = MaxHp = Hits;
        // The event carries no argument, so a prop broken by anything counts, not just the one he
        // holds.
        EventCenter.Register(ConstKey.Event_PropsBroken, OnPropBroken);
        StartRoutine(BossBar.Attach(this, part => bossHP = part));
    }

    public bool IsThrowingTheBoat => _twoHands is { IsDone: false };

    public bool IsThrowing => _left is { IsDone: false } || _right is { IsDone: false };

    /// <summary>What he holds or has in the air, if anything.</summary>
    public Transform? Thrown => attObj;

    public override string? GetHurtAnim(HitMaterial hitMaterial) => StunRight;

    public override bool IgnorePuppetDead() => false;

    public override bool HaveLastArrow() => false;

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) { }

    public override void UnFreeze()
    {
        base.UnFreeze();
        if (bossHP?.OpenBossUI() is { } bar)
            bar.Init(this);
    }

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (!aiView.Exists())
            return;
        bossBricks = aiView.GetInChildren<BossBricks>();
        // The first throw starts as soon as the view is there and does not wait for UnFreeze.
        RandomAttack();
    }

    private AnimationState? Play(AIAnimType kind, string clip) =>
        AiCtrl?.AnimCtrl?.PlayAnim(kind, clip, blendTime: 0.1f);

    /// <summary>
    /// Ends the throw before its last step, so the player's health is not touched, and begins a new
    /// one at once unless he is dead.
    /// </summary>
    private void OnPropBroken()
    {
        StopAllAttacks();
        if (!isDead)
            RandomAttack();
    }

    /// <summary>Stops every throw. Nothing calls it but may.</summary>
    public void Break() => StopAllAttacks();

    private void StopAllAttacks()
    {
        foreach (var routine in (ReadOnlySpan<Routine?>)[_left, _right, _twoHands])
            routine?.Stop();
        (_left, _right, _twoHands) = (null, null, null);
    }

    /// <summary>
    /// Tests just the hand it picked. If that hand is busy nothing starts, and the other one is not
    /// tried instead.
    /// </summary>
    private void RandomAttack()
    {
        if (Rng.Range(0, 2) == 1)
        {
            if (_right is not { IsDone: false })
                _right = StartRoutine(OneHandAttack(rightHand: true));
        }
        else if (_left is not { IsDone: false })
            _left = StartRoutine(OneHandAttack(rightHand: false));
    }

    /// <summary>The props alternate, starting with the drum.</summary>
    private string GetRandomPropPath()
    {
        var path = isYoutong ? PotPath : DrumPath;
        isYoutong = !isYoutong;
        return path;
    }

    private SceneObject? LoadProp(string path)
    {
        // The live loader: the retired one would never hand the prop over, and the throw could not go on.
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(path) is not { } template)
            return null;
        var prop = template.Instantiate(AIBattle.Root);
        AIBattle.Drop(prop);
        attObj = prop.Transform;
        return prop;
    }

    /// <summary>
    /// Read once as a throw begins, so the prop flies to where the player was then and does not
    /// follow him. Without a player it falls back to the boss's own position.
    /// </summary>
    private Vector3 PlayerTarget =>
        (AIBattle.PlayerRole?.view.Position ?? aiView.Transform.Position) + Vector3.UnitY * AtThePlayer;

    /// <summary>
    /// Lasts 3 seconds, the charge clip, then 0.3 and 0.7: a charge of 2 seconds makes 6 in all. A
    /// missing point just skips its move, but a prop that cannot be loaded ends the routine before
    /// any wait.
    /// </summary>
    private IEnumerator OneHandAttack(bool rightHand)
    {
        Play(AIAnimType.Idle, IdleClip);
        if (LoadProp(GetRandomPropPath()) is not { } prop)
            yield break;
        var start = rightHand
            ? AiInfo.retreatPoints?.ElementAtOrDefault(0)
            : AiInfo.patrolPoints?.ElementAtOrDefault(1);
        var raised = AiInfo.attackPoints?.ElementAtOrDefault(rightHand ? 0 : 1);
        if (start is not null)
            prop.Transform.Position = start.pos;
        var hint = prop.GetInChildren<BrokenTipObject>(includeInactive: true);
        hint?.IsEnabled = false;
        yield return Wait.Seconds(3);

        var charge =
            Play(
                AIAnimType.Special,
                rightHand ? "BOSS_India_GangsterBoss_youshouxuli" : "BOSS_India_GangsterBoss_zuoshouxuli"
            )?.Length
            ?? 0;
        if (raised is not null)
            prop.Transform.TweenMove(raised.pos, charge);
        yield return Wait.Seconds(charge / 2);
        // The hint comes on halfway through the lift, so with a 2-second charge it shows 1 second
        // in.
        hint?.IsEnabled = true;
        yield return Wait.Seconds(charge / 2);

        Play(
            AIAnimType.Attack,
            rightHand ? "BOSS_India_GangsterBoss_youshougongji" : "BOSS_India_GangsterBoss_zuoshougongji"
        );
        yield return Wait.Seconds(0.3f);
        // The lift is ended first so that it cannot pull against the throw.
        prop.Transform.KillTweens();
        prop.Transform.TweenMove(PlayerTarget, 0.7f).WithEase(Ease.Linear);
        yield return Wait.Seconds(0.7f);

        prop.SetActive(false);
        // There is no contact test: the player is hit because the routine got this far, so what
        // spares him is a stop before the flight time is up.
        AIBattle.PlayerRole?.ChangeHp(100);
        if (rightHand)
            _right = null;
        else
            _left = null;
    }

    private void TwoHandAtt()
    {
        // With the listener gone, a broken prop neither ends the boat's routine nor starts a
        // one-handed throw beside it.
        EventCenter.Unregister(ConstKey.Event_PropsBroken, OnPropBroken);
        if (_twoHands is not { IsDone: false })
            _twoHands = StartRoutine(TwoHandAttack());
    }

    /// <summary>
    /// Takes 3 seconds, the lift clip, 6 seconds of hovering, then 0.3 and 1: a lift of 2 seconds
    /// gives 12.3 in all.
    /// </summary>
    private IEnumerator TwoHandAttack()
    {
        Play(AIAnimType.Idle, IdleClip);
        if (LoadProp(BoatPath) is not { } boat)
            yield break;
        var hints = boat.GetAllInChildren<BrokenTipObject>(includeInactive: true);
        hints.ForEach(hint => hint.Owner.SetActive(false));
        var points = AiInfo.retreatPoints ?? [];
        if (points.ElementAtOrDefault(3) is { } berth)
            boat.Transform.Position = berth.pos;
        boat.Transform.EulerAngles = new Vector3(0, 90, 0);
        yield return Wait.Seconds(3);

        var lift = Play(AIAnimType.Special, "BOSS_India_GangsterBoss_shuangshouxuli")?.Length ?? 0;
        // Points the level lacks come out null and OfType drops them, so the path may hold fewer
        // than three positions.
        Vector3[] path =
        [
            .. new[]
            {
                points.ElementAtOrDefault(3),
                points.ElementAtOrDefault(2),
                AiInfo.attackPoints?.ElementAtOrDefault(2),
            }
                .OfType<AIPointInfo>()
                .Select(point => point.pos),
        ];
        boat.Transform.TweenPath(path, lift);
        yield return Wait.Seconds(lift);

        hints.ForEach(hint => hint.Owner.SetActive(true));
        // This bobbing has no end of its own; the KillTweens before the throw stops it.
        boat.Transform.TweenLocalMoveY(boat.Transform.Position.Y - 1, 1)
            .WithLoops(Tween.Forever, LoopMode.Yoyo)
            .WithEase(Ease.Linear);
        yield return Wait.Seconds(6);

        Play(AIAnimType.Attack, "BOSS_India_GangsterBoss_shuangshougongji");
        yield return Wait.Seconds(0.3f);
        hints.ForEach(hint => hint.Owner.SetActive(false));
        boat.Transform.KillTweens();
        boat.Transform.TweenMove(PlayerTarget, 1).WithEase(Ease.Linear);
        yield return Wait.Seconds(1);

        boat.SetActive(false);
        AIBattle.PlayerRole?.ChangeHp(100);
        _twoHands = null;
    }

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        // Arrows end here, with no damage, no stun and no break in his throw. Without hit details
        // the bricks get no point to cover, yet the arrow still goes back to its container.
        if (attacker is ArrowBase arrow)
        {
            arrow.Container?.ReturnArrow(arrow);
            if (hitInfo is { } hit)
                bossBricks?.Block(hit.Point + aiView.Transform.Forward);
            return;
        }
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
        ShowBossHealth(hitPartcal, attacker);
        if (hp < 1)
            return;
        StopAllAttacks();
        // The sign of X alone picks the side: 2 gives the right clip, while 0 or -2 gives the
        // left.
        var stun = AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Hit, velocity.X > 0 ? StunRight : StunLeft, blendTime: 0.1f);
        // A second hit within the stun brings a follow-up of its own, as the first's is not called off.
        Action next = hp == 1 ? TwoHandAtt : RandomAttack;
        // Runs as long as the stun clip, or zero seconds if none played. The follow-up was picked
        // at the hit, but death is tested when the timer fires, since he may die in between.
        disposable = new Timer(stun?.Length ?? 0) { AutoKill = true };
        disposable.OnComplete += () =>
        {
            if (!isDead)
                next();
        };
        disposable.Start();
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        StopAllAttacks();
        bossBricks?.Drop();
    }

    public override void Dispose()
    {
        base.Dispose();
        disposable?.Stop();
        disposable = null;
        // Needed when he goes without having reached the boat, as TwoHandAtt has then not taken
        // the listener off.
        EventCenter.Unregister(ConstKey.Event_PropsBroken, OnPropBroken);
        StopAllAttacks();
        attObj?.KillTweens();
    }
}
