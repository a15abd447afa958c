/*
 * Plays a chain of attacks in which each OnHit event of a weak point leads to the next.
 * OnLoadGameObject finds the three weak points, subscribes to them and calls LeftAttack; OnHitLeft
 * leads to RightAttack, OnHitRight to SkillAttack, and OnHitBall to Stunned, which lifts the
 * protection. Run keeps a single routine going in _attack, so starting a step ends the one before.
 * The swings kill through killTimer, which Run does not touch, while the ball kills from inside
 * its own routine, so the two must be called off in different ways.
 */
namespace Game.Monster.AI;

/// <summary>
/// The jackal god. Nothing hurts him until the player has answered three attacks in a row with an arrow into the
/// glowing weak point: the left hand's swing, the right hand's, then the charged light ball. A miss kills when the
/// attack lands. Once the ball is shot he stands stunned and falls like anyone.
/// </summary>
public class Boss_Anubis : HumanAttacker
{
    private const string IdleClip = "BOSS_Anubis_idle";
    private const string LeftSwing = "BOSS_Anubis_left_attack";
    private const string RightSwing = "BOSS_Anubis_right_attack";
    private const string LeftHit = "BOSS_Anubis_left_hit";
    private const string RightHit = "BOSS_Anubis_right_hit";
    private const string SkillReady = "BOSS_Anubis_skill_ready";
    private const string SkillIdle = "BOSS_Anubis_skill_idle";
    private const string SkillRelease = "BOSS_Anubis_skill_release";
    private const string SkillHit = "BOSS_Anubis_skill_hit";
    private const string SkillHitIdle = "BOSS_Anubis_skill_hit_idle";
    private const string DieClip = "BOSS_Anubis_die";

    /// <summary>
    /// He stands idle this long before each of the three attacks, with the weak point not yet
    /// opened.
    /// </summary>
    private const float WindUp = 3;
    private const float ChargeHold = 3;
    private const float BallFlight = 1;

    // How long before a swing lands the weak point stops counting.
    private const float SwingGrace = 0.7f;
    private const float Fatal = 100;

    /// <summary>
    /// True while he cannot be hurt: damage comes out as 0, and Hurt only announces the hit.
    /// Stunned is what clears it.
    /// </summary>
    public bool IsDefined = true;
    public AttackPoint? leftHandPoint,
        rightHandPoint,
        ballPoint;
    public SceneObject? guangContent,
        guangQiu,
        guangQiuXuLi;

    private Routine? _attack;
    /// <summary>
    /// The pending kill of a hand swing. It outlives the routine that started it, so stopping
    /// _attack does not stop this.
    /// </summary>
    private Timer? killTimer;

    public Boss_Anubis(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) { }

    public override bool ignoreHitAnim => true;

    public override bool HaveLastArrow() => false;

    public override bool IgnorePuppetDead() => true;

    public override bool CurrentAnimIgnoreDieAnim() => false;

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, DieClip, blendTime: 0.1f);

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        AIBattle.Effects?.Play(EffectName.Hit_Mummy, point, dir, new Vector3(4));

    public override float GetHurtDamage(HitMaterial part, IArrow? arrowBase) =>
        IsDefined ? 0 : base.GetHurtDamage(part, arrowBase);

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        !IsDefined && base.PreChangeHp(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (IsDefined)
        {
            // The hit is still announced to listeners, but the base method is not reached, so
            // nothing is taken from him.
            EventCenter.Dispatch(ConstKey.Event_AiBeHurt, hitPartcal, (AIBase)this, attacker);
            return;
        }
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
    }

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (!aiView.Exists())
            return;
        // Null when the hand is missing or has no child; the uses of the point are then skipped.
        leftHandPoint = WeakPointUnder(aiView.LeftHandPoint);
        rightHandPoint = WeakPointUnder(aiView.RightHandPoint);
        // The names differ only in case: GuangQiu is the parent that is shown, moved and hidden as
        // a whole, while Guangqiu and Guangqiu_xuli are children switched on at different moments
        // of the charge.
        guangContent = aiView.Transform.FindDescendant("GuangQiu")?.Owner;
        ballPoint = guangContent?.Get<AttackPoint>();
        guangQiu = guangContent?.Transform.Find("Guangqiu")?.Owner;
        guangQiuXuLi = guangContent?.Transform.Find("Guangqiu_xuli")?.Owner;
        guangContent?.SetActive(false);
        leftHandPoint?.OnHit += OnHitLeft;
        rightHandPoint?.OnHit += OnHitRight;
        ballPoint?.OnHit += OnHitBall;
        LeftAttack();
    }

    public override void Dispose()
    {
        base.Dispose();
        CancelKillTimer();
        StopAttack();
        // Closes the weak points, so that a late arrow does not set off another attack.
        leftHandPoint?.SwitchCanAttack(false);
        rightHandPoint?.SwitchCanAttack(false);
        ballPoint?.SwitchCanAttack(false);
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        // The kill timer and the attack routine could each still kill the player, so both are
        // ended before he dies.
        CancelKillTimer();
        StopAttack();
    }

    public void StartAttack() => LeftAttack();

    public void LeftAttack() => Run(HandAttack(leftHandPoint, LeftSwing));

    public void RightAttack() => Run(HandAttack(rightHandPoint, RightSwing));

    public void SkillAttack() => Run(BallAttack());

    /// <summary>Kills the player in <paramref name="seconds"/>, unless cancelled first.</summary>
    public void StartKillTimer(float seconds)
    {
        // Keeps to one pending kill: an earlier timer left running would strike at its own time.
        CancelKillTimer();
        killTimer = new Timer(seconds) { AutoKill = true };
        killTimer.OnComplete += () => AIBattle.PlayerRole?.ChangeHp(Fatal);
        killTimer.Start();
    }

    public void OnHitLeft() => OnHitHand(leftHandPoint, LeftHit, RightAttack);

    public void OnHitRight() => OnHitHand(rightHandPoint, RightHit, SkillAttack);

    public void OnHitBall()
    {
        if (guangContent.Exists())
        {
            AIBattle.Effects?.Play(
                EffectName.Guangqiu_Exp,
                guangContent.Transform.Position,
                Vector3.Zero,
                new Vector3(3)
            );
            guangContent.SetActive(false);
        }
        // The ball's kill is the last step of BallAttack and not a timer, so stopping the routine
        // is what saves the player.
        StopAttack();
        Run(Stunned());
    }

    private IEnumerator HandAttack(AttackPoint? point, string swing)
    {
        Play(AIAnimType.Idle, IdleClip);
        yield return Wait.Seconds(WindUp);
        point?.SwitchCanAttack(true);
        // The time runs from the start of the swing: for a clip of 2 seconds the player has 1.3 to
        // hit the hand. The routine ends here and leaves the outcome to the timer or to OnHitHand.
        StartKillTimer(Play(AIAnimType.Attack, swing) - SwingGrace);
    }

    private void OnHitHand(AttackPoint? point, string flinch, Action next)
    {
        if (aiView.Exists())
            aiView.Hurt();
        // The first argument is 0.9 with a hand crossbow and 0.1 with any other weapon, or when
        // there is no player.
        BattleController
            .Instance.GetCtrl<BattleTimerCtrl>()
            ?.FreezeEnvironment(
                AIBattle.PlayerRole?.weapon is HandCrossbow ? 0.9f : 0.1f,
                0,
                true,
                GamePlay.Instance.GameCurve.aiDeadCurve,
                1,
                null
            );
        // Run below stops only the routine, so the swing's kill has to be cancelled here by name.
        CancelKillTimer();
        point?.SwitchCanAttack(false);
        // Play is worked out before Run is called, so the flinch starts at once and its length
        // becomes the wait before the next attack.
        Run(AfterClip(Play(AIAnimType.Special, flinch), next));
    }

    private IEnumerator AfterClip(float length, Action next)
    {
        yield return Wait.Seconds(length);
        // The next attack goes through Run, which stops whatever _attack holds. Clearing it first
        // keeps this routine from stopping itself halfway through that call.
        _attack = null;
        next();
    }

    private IEnumerator BallAttack()
    {
        Play(AIAnimType.Idle, IdleClip);
        yield return Wait.Seconds(WindUp);
        guangContent?.SetActive(true);
        guangQiu?.SetActive(false);
        // The weak point is open through the ready clip and the hold: a ready clip of 2 seconds
        // gives 5 seconds to shoot. It closes before the release, after which the ball can no
        // longer be stopped by a hit.
        ballPoint?.SwitchCanAttack(true);
        guangQiuXuLi?.SetActive(true);
        yield return Wait.Seconds(Play(AIAnimType.Special, SkillReady));
        Play(AIAnimType.Idle, SkillIdle);
        guangQiu?.SetActive(true);
        yield return Wait.Seconds(ChargeHold);
        ballPoint?.SwitchCanAttack(false);
        yield return Wait.Seconds(Play(AIAnimType.Special, SkillRelease));
        if (guangContent.Exists() && AIBattle.PlayerRole is { } role)
        {
            // Flies to where the player stands at this moment and does not follow him. The kill
            // below does not depend on the distance, and comes without a flight if the ball is
            // gone.
            guangContent.Transform.TweenMove(role.Transform.Position, BallFlight);
            yield return Wait.Seconds(BallFlight);
        }
        AIBattle.PlayerRole?.ChangeHp(Fatal);
    }

    private IEnumerator Stunned()
    {
        yield return Wait.Seconds(Play(AIAnimType.Special, SkillHit));
        Play(AIAnimType.Idle, SkillHitIdle);
        // Only now can arrows hurt him; those that strike while the hit clip is still playing do
        // nothing.
        IsDefined = false;
    }

    /// <summary>
    /// Returns the clip's length in seconds for the callers to wait on, or 0 when there is no
    /// controller or the clip cannot be played, so that the sequence moves on.
    /// </summary>
    private float Play(AIAnimType type, string clip) => AiCtrl?.AnimCtrl.PlayAnim(type, clip)?.Length ?? 0;

    private void Run(IEnumerator routine)
    {
        // Nothing in the new routine has run yet when the old one is stopped, as an iterator's
        // body begins only once it is started.
        StopAttack();
        _attack = StartRoutine(routine);
    }

    private void StopAttack()
    {
        _attack?.Stop();
        _attack = null;
    }

    private void CancelKillTimer()
    {
        killTimer?.Stop();
        killTimer = null;
    }

    private static AttackPoint? WeakPointUnder(Transform? hand) =>
        hand is { ChildCount: > 0 } ? hand.Children[0].Owner.Get<AttackPoint>() : null;
}
