/*
 * Drives the boss through three phases, each a coroutine that Hurt starts when the head before it
 * falls. Loading the view starts SummonYLR; the first fall replaces it with BallAttack, the second
 * replaces that with FlyAttack, whose flight ends in MeleeAttack and the delayed PlayerDie. The
 * first two loop without end, so Hurt has to stop the old one before starting the next. headNub
 * holds the phase, and each routine has its own handle so that StopAll can end them together when
 * he dies or is disposed of.
 */
using GameEffect;

namespace Game.Monster.AI;

/// <summary>
/// The three-headed summoner. Each head is a health bar of its own; when one runs out the head falls and a harder
/// attack begins: first he keeps calling minions, then he throws light balls that kill unless shot down, last he flies
/// to his attack point for a blow that kills after a delay. The third head's fall is his death.
/// </summary>
public class BossAXiuLuo : AISummonerBase
{
    public const int Heads = 3;
    private const string BallPath = "Effect/Guangqiu_Black";
    private const string Strike = "Attack";
    private const string Transition = "Transition";
    private const string Melee = "MeleeAttack";

    // His body has no state machine to hear the triggers: each one plays a gesture of his own.
    private static (AIAnimType Type, string Clip) Gesture(string trigger) =>
        trigger switch
        {
            Strike => (AIAnimType.Attack, "BOSS_AXiuLuo_attack"),
            Transition => (AIAnimType.Hit, "BOSS_AXiuLuo_transition"),
            _ => (AIAnimType.Attack, "BOSS_AXiuLuo_melee"),
        };

    private const string ExecutionScene = "BOSS_chujue_AXiLuo";
    private const float Fatal = 100;

    /// <summary>
    /// Heads still standing, counting the one under attack: 3 while he summons, 2 while he throws,
    /// 1 while he flies.
    /// </summary>
    public int headNub = Heads;
    public float maxHp,
        currentHp;
    /// <summary>
    /// Balls thrown since the last ClearCurrentBall. One that is destroyed stays listed until then,
    /// so check that it exists before use.
    /// </summary>
    public readonly List<LightBall> balls = [];
    public SceneObject? head1,
        head2,
        head3;
    public Tween? tweener;

    private Routine? _summoning,
        _throwing,
        _flying,
        _killing,
        _gesture;

    public BossAXiuLuo(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => maxHp = currentHp = hp = preHP = aiInfo.hp;

    /// <summary>
    /// What one hit takes from him. Hurt uses this in place of the value it is given.
    /// </summary>
    public override float getDamage => AiInfo.damage;

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => false;

    public override bool HaveLastArrow() => false;

    public override string? GetHurtAnim(HitMaterial hitMaterial) => "";

    // Below zero is allowed: only the head's fall decides what follows.
    public override void ChangeHp(float value) => hp -= value;

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (!aiView.Exists())
            return;
        StartAttack();
        var eyes = aiView.EyePoint ?? aiView.Transform;
        head1 = eyes.Find("Tou01/BOSS_AXiuLuo_Tou01")?.Owner;
        head2 = eyes.Find("Tou02/BOSS_AXiuLuo_Tou02")?.Owner;
        head3 = eyes.Find("Tou03/BOSS_AXiuLuo_Tou03")?.Owner;
        // Paired with the Unregister in Dispose; the event centre would otherwise go on calling a
        // boss who has been disposed of.
        EventCenter.Register<string>(ConstKey.Event_NodeAnimator, OnGetEvent);
    }

    public void StartAttack() => _summoning = StartRoutine(SummonYLR());

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        // Only an arrow can have its damage changed by CheckDoubleDamage; any other attack takes
        // the plain figure.
        var damage = attacker is ArrowBase arrow ? CheckDoubleDamage(getDamage, arrow) : getDamage;
        if (aiView.Exists())
            aiView.Hurt();
        if (isDead)
            return;
        ChangeHp(damage);
        ChangeStation(AIState.Hurt);
        AnnounceBossHurt(hitPartcal, attacker);
        currentHp = preHP = hp;
        // With 100 health and 30 damage a head stands at 70, 40 and 10, and falls at -20. NextHead
        // then refills to 100, so the extra 20 is not taken from the next head.
        if (hp > 0)
            return;
        switch (headNub)
        {
            case 3:
                NextHead(2, head1, head2);
                Stop(ref _summoning);
                _throwing = StartRoutine(BallAttack());
                break;
            case 2:
                NextHead(1, head2, head3);
                Stop(ref _throwing);
                _flying = StartRoutine(FlyAttack());
                break;
            case 1:
                // Ends only the routine. The flight's tween and the delayed kill run on their own
                // and are stopped in OnBeforeDie.
                Stop(ref _flying);
                head3?.SetActive(false);
                BeDead(hitPartcal, attacker, velocity);
                break;
        }
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        StopAll();
        // A flight still under way would otherwise arrive and begin MeleeAttack after his death.
        tweener?.Kill();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopAll();
        EventCenter.Unregister<string>(ConstKey.Event_NodeAnimator, OnGetEvent);
    }

    public IEnumerator SummonYLR()
    {
        while (true)
        {
            yield return Wait.Until(() => beSummonerisEmpty);
            // The first wave comes without the reload pause. With a reloadTime of 4, a later wave
            // appears 5.5 seconds after the last minion is gone: 4 of pause and 1.5 of gesture.
            if (!isFirstSummon)
                yield return Wait.Seconds(AiInfo.reloadTime);
            Trigger(Strike);
            yield return Wait.Seconds(1.5f);
            Summon();
            yield return Wait.Until(() => beSummonerisEmpty);
        }
    }

    public IEnumerator BallAttack()
    {
        if (AiCtrl?.FightingCtrl is { } fighting)
            fighting.Target = AIBattle.PlayerRole;
        // The minions of the first phase are cleared before the balls begin, as their routine has
        // already been stopped.
        ClearCurSummons();
        yield return Wait.Seconds(0.5f);
        EventCenter.Dispatch<AIBase>(ConstKey.Event_AiRecover, this);
        yield return Wait.Seconds(0.5f);
        while (true)
        {
            // One gesture covers three balls, let go 1, 1.5 and 2.66 seconds after it starts:
            // right hand, left hand, head. The next round begins seekEnemyTime plus half a second
            // after the third.
            Trigger(Strike);
            yield return Wait.Seconds(1);
            ReleaseBall(aiView.RightHandPoint);
            yield return Wait.Seconds(0.5f);
            ReleaseBall(aiView.LeftHandPoint);
            yield return Wait.Seconds(1.16f);
            ReleaseBall(aiView.HeadPoint);
            yield return Wait.Seconds(AiInfo.seekEnemyTime);
            yield return Wait.Seconds(0.5f);
        }
    }

    public IEnumerator FlyAttack()
    {
        // Balls still in the air belong to the phase just ended, so they are blown up before he
        // takes off.
        ClearCurrentBall();
        yield return Wait.Seconds(0.5f);
        EventCenter.Dispatch<AIBase>(ConstKey.Event_AiRecover, this);
        yield return Wait.Seconds(1.5f);
        Trigger(Strike);
        // With no attack points, a null list included, the goal is his own place: he does not
        // move, but the tween still completes and leads to the blow.
        var goal = AiInfo.attackPoints is [var first, ..] ? first.pos : aiView.Transform.Position;
        yield return Wait.Seconds(1.6f);
        // The second argument is the length of the tween, so a larger runSpeed means a slower
        // flight. The flight starts 3.6 seconds after the second head falls.
        tweener = aiView.Transform.TweenMove(goal, AiInfo.runSpeed).WithEase(Ease.Linear).OnComplete(MeleeAttack);
    }

    public void MeleeAttack()
    {
        Trigger(Melee);
        _killing = StartRoutine(PlayerDie());
    }

    public IEnumerator PlayerDie()
    {
        // The player's last chance: the kill is called off only if _killing is stopped within
        // killTime, as his death does.
        yield return Wait.Seconds(AiInfo.killTime);
        AIBattle.KillPlayer(this);
    }

    /// <summary>Throws a light ball from a release point at his target.</summary>
    public void ReleaseBall(Transform? point)
    {
        if (point == null || LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(BallPath) is not { } template)
            return;
        var ball = template.Instantiate();
        ball.Transform.Position = point.Position;
        ball.Transform.Rotation = point.Rotation;
        // A template without a LightBall is of no use as a ball, so the new object is destroyed
        // rather than left in the scene.
        if (ball.Get<LightBall>() is not { } light)
        {
            ball.Destroy();
            return;
        }
        balls.Add(light);
        light.Init(this);
        // Hands the ball the means to destroy its own scene object; the entry in balls stays
        // behind.
        light.RecoveEff = ball.Destroy;
    }

    public void ClearCurrentBall()
    {
        // Explode must not add to or remove from balls, since changing a list while it is being
        // walked throws.
        foreach (var ball in balls)
            if (ball.Exists())
                ball.Explode();
        balls.Clear();
    }

    public void StopAll()
    {
        Stop(ref _summoning);
        Stop(ref _throwing);
        Stop(ref _flying);
        Stop(ref _killing);
        Stop(ref _gesture);
    }

    public void OnGetEvent(string key)
    {
        if (key == ExecutionScene && aiView.Exists())
            aiView.Owner.SetActive(false);
    }

    private void NextHead(int left, SceneObject? fallen, SceneObject? next)
    {
        headNub = left;
        // Each head starts with the full maxHp, whatever the last hit left.
        hp = currentHp = maxHp;
        Trigger(Transition);
        fallen?.SetActive(false);
        next?.Get<BrokenTipObject>()?.IsEnabled = true;
    }

    /// <summary>Sets the trigger for a rig that listens, and plays his gesture for it on his own clips.</summary>
    private void Trigger(string name)
    {
        if (AiCtrl?.AnimCtrl is not { } anim)
            return;
        anim.animator?.SetTrigger(name);
        var (type, clip) = Gesture(name);
        if (anim.PlayAnim(type, clip, replace: true) is not { } played)
            return;
        // The timer of an earlier gesture must not end this one, so only the newest BackToIdle is
        // kept.
        Stop(ref _gesture);
        _gesture = StartRoutine(BackToIdle(anim, type, clip, played.Length));
    }

    // A gesture over, he stands at rest again, unless something else has been played meanwhile.
    private IEnumerator BackToIdle(AnimController anim, AIAnimType type, string clip, float length)
    {
        yield return Wait.Seconds(length);
        // Cleared because this routine is about to end by itself, leaving Stop nothing to act on.
        _gesture = null;
        if (anim.IsPlaying(type, clip) && AiInfo.idleAnim is { } idle)
            anim.PlayAnim(AIAnimType.Idle, idle.Anim, blendTime: 0.2f);
    }

    private static void Stop(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }
}
