/*
 * Carries a rock creature from its entrance through its throws to its death. Once the view is
 * loaded, OnViewLoaded starts a routine that shows the body parts and then sets the behaviour tree
 * going; the delayed variant puts its own routine there and ignores hits until its first part
 * shows. UseSkill begins a throw, which a timer and a tween sequence carry through to Land. One
 * stone object serves throw after throw, so a new throw first cancels the timer and sequence of
 * the last. Death and disposal both go through StopThrowing.
 */
using Windage.Engine.Tweening;

namespace Game.Monster.AI;

/// <summary>
/// A creature of rock that rises from the ground and lobs stones. A stone thrown at another character strikes its
/// head; one thrown at the player is for show, the kill timer of its task being what hurts him. It shows no blood
/// and sinks into the ground when it dies.
/// </summary>
public class Chapter12_rock : HumanAttacker, ISkill
{
    public const string StonePath = "AI/xiaoshitou";
    private const string DeathClip = "rock_die";
    private const int Parts = 5;
    private const float RiseSeconds = 3.5f;
    private const float StoneInHand = 0.43f;
    private const float WindUp = 1.3f;
    private const float FlightShortfall = 1.4f;
    private const float BeyondThePlayer = 2.5f;
    private const float StoneDamage = 100;

    private SceneObject? stone;
    private Timer? observable;
    /// <summary>
    /// Sinks the dead body. StopThrowing leaves it alone so that it can run on after death; Dispose
    /// kills it.
    /// </summary>
    private Tween? t;
    private Sequence? sq;
    private Routine? _start;

    public Chapter12_rock(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        EventCenter.Register(ConstKey.LastArrow, OnLastArrow);
        OnLoadViewComplete += ViewLoaded;
    }

    /// <summary>
    /// Unhooks itself first so that the entrance starts once, then calls the virtual method, where
    /// a subclass can put its own entrance.
    /// </summary>
    private void ViewLoaded()
    {
        OnLoadViewComplete -= ViewLoaded;
        OnViewLoaded();
    }

    public override bool IgnorePuppetDead() => true;

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => false;

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) { }

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }

    /// <summary>
    /// Both bounds are inclusive. Indexes past the end of the list are skipped, so a view with
    /// fewer parts is accepted, but from must not be negative.
    /// </summary>
    protected void ShowParts(int from, int to, bool shown)
    {
        for (var index = from; index <= to && index < aiView.needHideObj.Count; index++)
            aiView.needHideObj[index].SetActive(shown);
    }

    /// <summary>Shows the body, and lets its tree go on once it has risen.</summary>
    public virtual void OnViewLoaded() => _start = StartRoutine(StartBehavior());

    private IEnumerator StartBehavior()
    {
        ShowParts(0, Parts - 1, true);
        yield return Wait.Seconds(RiseSeconds);
        AiCtrl?.BehavCtrl.ContinueBehavior();
    }

    public virtual void UseSkill()
    {
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Attack, AiInfo.attackAnim.Anim, replace: true, blendTime: 0.1f);
        // Must come before the throw: StoneFly reads Target afresh, so a target changed here is
        // the one aimed at.
        if (AiCtrl.FightingCtrl?.Target is AIBase)
            AiCtrl.FightingCtrl.OnTargetChanged();
        ThrowStone();
    }

    private void ThrowStone()
    {
        // A stone is made on the first throw, and again if the old one no longer exists. If the
        // template does not load, the attack clip plays without a throw and the next use tries
        // again.
        if (!stone.Exists())
        {
            // The live loader: the retired one would never hand the stone over.
            if (LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(StonePath) is not { } template)
                return;
            stone = template.Instantiate();
            AIBattle.Drop(stone);
        }
        StoneFly(stone!);
    }

    private void StoneFly(SceneObject thrown)
    {
        if (AiCtrl.FightingCtrl?.Target is not { view: { } target } foe || aiView.RightHandPoint is not { } hand)
            return;
        GameDebug.Log("扔石头", thrown.Name);
        thrown.SetActive(false);
        Util.SetParentZero(thrown.Transform, hand);
        observable?.Stop();
        observable = After(StoneInHand, () => thrown.SetActive(true));

        var from = hand.Position;
        var offset = Vector3.Zero;
        if (foe is not AIBase)
        {
            // With the player 10 units away the stone is aimed about 12.5 units out, past him. The
            // length check avoids normalising a zero vector when both stand on one spot.
            var away = target.Position - aiView.Transform.Position;
            offset = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away) * BeyondThePlayer;
        }
        var landing =
            target.Position + target.Right * Rng.Range(-0.3f, 0.3f) + target.Up * Rng.Range(-0.1f, 0.1f) + offset;
        // Both points are fixed when the throw begins, so a target that moves during the wind-up
        // or the flight is not followed.
        Vector3[] path = [(from + landing) / 2 + Vector3.UnitY * 2.5f, landing + Vector3.UnitY * 2];

        sq?.Kill();
        // The stone lands after WindUp plus flight: a param1 of 3 gives 1.3 + 1.6 = 2.9 seconds. A
        // param1 under 1.4 leaves no flight time, which the clamp below turns into zero.
        var flight = Util.ToFloat(AiInfo.attackAnim.param1) - FlightShortfall;
        sq = Tweens
            .Sequence()
            .AppendInterval(WindUp)
            .AppendCallback(() =>
            {
                // Freed from the hand here, or the arm would go on moving the stone along its
                // path.
                thrown.Transform.SetParent(null);
                AudioController.Instance.PlayOneShot(AudioName.Stone_Flying);
            })
            .Append(thrown.Transform.TweenPath(path, Math.Max(0, flight), PathShape.CatmullRom))
            .AppendCallback(() => Land(thrown, foe));
    }

    private void Land(SceneObject thrown, IBiology foe)
    {
        thrown.SetActive(false);
        AIBattle.Effects?.Play(EffectName.BottleBroken, true, thrown.Transform.Position, thrown.Transform.EulerAngles);
        // The foe was chosen when the throw began and may have died since; the player also drops
        // out here, unhurt by the stone.
        if (foe is not AIBase { isDead: false } victim)
            return;
        victim.killerAI = this;
        victim.Hurt(StoneDamage, victim.aiView?.humanHead, null, Vector3.UnitZ * 10, default(RayHit));
    }

    protected static Timer After(float seconds, Action then)
    {
        var timer = new Timer(seconds) { AutoKill = true };
        timer.OnComplete += then;
        timer.Start();
        return timer;
    }

    private void OnLastArrow()
    {
        EventCenter.Unregister(ConstKey.LastArrow, OnLastArrow);
        stone?.SetActive(false);
        sq?.Kill();
    }

    public override void PlayDieAnim(HitMaterial hitMaterial)
    {
        ShowParts(1, Parts - 1, false);
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, DeathClip, replace: true, blendTime: 0);
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        StopThrowing();
        t = aiView.Transform.TweenLocalMoveY(-1, 3).WithDelay(1);
    }

    private void StopThrowing()
    {
        observable?.Stop();
        observable = null;
        EventCenter.Unregister(ConstKey.LastArrow, OnLastArrow);
        stone?.SetActive(false);
        sq?.Kill();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopThrowing();
        t?.Kill();
        _start?.Stop();
    }
}

/// <summary>The rock creature that stays under the ground for a while, then rises and takes the tree it is given.</summary>
public class Chapter12_rock_Delay : Chapter12_rock
{
    private const string EnterClip = "rock_enter";
    private const float CoreFirst = 0.8f;

    private readonly BehaviorName btName;
    private readonly float waitTime;
    private Routine? _loaded;
    private bool isReady;

    public Chapter12_rock_Delay(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        // The parameters read as seconds, a bar, then a tree name, so "4|" and a name waits four
        // seconds before rising. A null string still splits into one empty part, and a missing
        // name reaches ToEnum as null.
        var parts = (aiInfo.defaultBTParams ?? "").Split('|');
        waitTime = Util.ToFloat(parts.ElementAtOrDefault(0));
        btName = Util.ToEnum<BehaviorName>(parts.ElementAtOrDefault(1));
    }

    public override void OnViewLoaded() => _loaded = StartRoutine(Loaded());

    private IEnumerator Loaded()
    {
        yield return Wait.Seconds(waitTime);
        var length = AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Idle, EnterClip)?.Length ?? 0;
        ShowParts(0, 0, true);
        isReady = true;
        yield return Wait.Seconds(CoreFirst);
        ShowParts(1, 4, true);
        // Waits out the rest of the enter clip: if it lasts 3 seconds, the other parts appear at
        // 0.8 and the tree takes over at 3.
        yield return Wait.Seconds(length - CoreFirst);
        AiCtrl.BehavCtrl.SwitchBT(btName);
    }

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (isReady)
            base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
    }

    public override void Dispose()
    {
        base.Dispose();
        _loaded?.Stop();
    }
}
