/*
 * Runs a fight in rounds held together by timers, tweens and one waiting routine. WakeUp sends
 * balls to a wave of statues and sets the timer for Hide; Hide leads to Fly, whose routine waits
 * until a statue is near the player. Command then moves the flying form to a post, and Arrive
 * makes him visible and open to a hit. Hurt closes him again, kills the wave and schedules the
 * next WakeUp by the hp left. VampireBall is a separate component that moves its own object round
 * a path.
 */
using Windage.Engine.Tweening;

namespace Game.Monster.AI;

/// <summary>
/// The vampire cannot be hurt while he hides. He sends glowing balls into suits of armour that wake and come for
/// the player, and flies off unseen; when one of them comes near the player he shows himself at his next post and
/// can be shot once. Each hit destroys that wave and, a moment later, wakes the next; three hits kill him.
/// </summary>
public class BOSS_Vampire : HumanAttacker
{
    public const int Hits = 3;
    private const string HurtClip = "C11_BOSS_vampire_shoushang";
    private const string SummonClip = "C11_BOSS_vampire_xianshenzhaohuan";
    private const string VanishClip = "C11_BOSS_vampire_xiaoshi";
    private const string CommandClip = "C11_BOSS_vampire_xianshenzhihui";
    private const float HideAfter = 1.333f;
    private const float BallFlight = 5;
    private const float BallReturn = 0.4f;
    private const float FlightToPost = 2;
    private const float AbovePost = 3;
    private const float NextWaveAfter = 1.3f;

    // Its switchable parts, by their place in the view's list.
    private const int BallTemplate = 0,
        FlyingForm = 1,
        OpenMark = 2,
        Body = 3;

    /// <summary>
    /// UIDs of the statues in each wave, matched against AiInfo.UID. UnFreeze sends out the first
    /// wave and Hurt the others.
    /// </summary>
    private static readonly int[] FirstWave = [1, 4];
    private static readonly int[] SecondWave = [2, 3];
    private static readonly int[] LastWave = [5];

    private UIBossHP? bossHP;
    /// <summary>
    /// Cleared by Arrive and set again by the first hit after it, so one appearance allows a single
    /// hit.
    /// </summary>
    private bool invincible;
    private Timer? observable;
    private readonly float dis;
    private readonly List<AIBase> aiList = [];
    private bool isHide;
    private readonly List<Tween> Tweens = [];
    /// <summary>
    /// Counts appearances and goes up in Arrive. It also selects the post and the height a ball
    /// aims for, so a fight of three appearances uses posts 0, 1 and 2 and ends with it at 3.
    /// </summary>
    private int index;
    /// <summary>
    /// Balls whose flight has ended, inactive until TakeBall hands them out again.
    /// </summary>
    private readonly List<SceneObject> balls = [];
    /// <summary>
    /// The body's own head point, kept because Hide swaps in the flying form's and Arrive has to
    /// put it back.
    /// </summary>
    private Transform? headPoint;
    private bool isStart;
    private Routine? _fly;

    public BOSS_Vampire(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        hp = preHP = MaxHp = Hits;
        invincible = true;
        dis = aiInfo.stopDistance;
        index = 0;
        StartRoutine(BossBar.Attach(this, part => bossHP = part));
    }

    public bool IsInvincible => invincible;

    public int Reappearances => index;

    public override string? GetHurtAnim(HitMaterial hitMaterial) => HurtClip;

    public override float GetHurtDamage(HitMaterial part, IArrow? arrowBase) => 1;

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        !invincible && base.PreChangeHp(part, arrowBase);

    /// <summary>
    /// Gives null when the view's list is too short, which callers must allow for.
    /// </summary>
    private SceneObject? Part(int which) => which < aiView.needHideObj.Count ? aiView.needHideObj[which] : null;

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (!aiView.Exists())
            return;
        headPoint = aiView.HeadPoint;
        isStart = false;
    }

    public override void UnFreeze()
    {
        base.UnFreeze();
        if (bossHP is not null)
            bossHP.OpenBossUI().Init(this);
        // Unfreezing again must not send the first wave twice. Loading a view clears the flag, so
        // the next UnFreeze after a load does send it.
        if (isStart)
            return;
        WakeUp(FirstWave);
        isStart = true;
    }

    /// <summary>Shows himself and sends a ball into each statue named.</summary>
    public void WakeUp(int[] ids)
    {
        AiCtrl?.AnimCtrl.PlayAnim(AIAnimType.Special, SummonClip, blendTime: 0.1f);
        // A UID with no match is passed over, so a wave can be smaller than its list.
        foreach (var id in ids)
            if (AIBattle.Registry?.GetAiByUID(ai => ai.AiInfo.UID == id) is { } statue)
                WakeUpArmour(statue);
    }

    /// <summary>
    /// Callers must first check that the template exists: when the pool is empty it is used here
    /// without a null test.
    /// </summary>
    private SceneObject TakeBall()
    {
        if (balls.Count > 0)
        {
            var pooled = balls[0];
            balls.RemoveAt(0);
            return pooled;
        }
        return Part(BallTemplate)!.Instantiate(AIBattle.Root);
    }

    private void WakeUpArmour(AIBase statue)
    {
        if (Part(BallTemplate) is null)
            return;
        var ball = TakeBall();
        ball.SetActive(true);
        AIBattle.Drop(ball);
        ball.Transform.Position = aiView.GetChestPoint().Position;
        // Listed as the ball leaves, not when it lands, so isInDistance also counts a statue that
        // has not yet woken.
        aiList.Add(statue);
        // Each statue sets its own timer, so a wave of two calls Hide twice and the second call
        // returns at isHide. The flight takes 5 seconds, so he begins to vanish while the balls
        // are still in the air.
        observable = After(HideAfter, Hide);
        // The ball aims 1.5 above the statue's position, or 4.5 once he has appeared twice, as he
        // has when the last wave is sent.
        var lift = index == 2 ? 4.5f : 1.5f;
        var flight = ball
            .Transform.TweenMove(statue.aiView.Transform.Position + Vector3.UnitY * lift, BallFlight)
            .OnComplete(() =>
            {
                ball.SetActive(false);
                balls.Add(ball);
                switch (statue)
                {
                    case ArmourBig big:
                        big.Active();
                        break;
                    case Armour armour:
                        armour.Active();
                        break;
                }
            });
        Tweens.Add(flight);
    }

    private static Timer After(float seconds, Action then)
    {
        var timer = new Timer(seconds) { AutoKill = true };
        timer.OnComplete += then;
        timer.Start();
        return timer;
    }

    public void Hide()
    {
        if (isHide || isDead)
            return;
        isHide = true;
        var length = AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Special, VanishClip)?.Length ?? 0;
        observable = After(
            length,
            () =>
            {
                // He may have died or lost his view while the vanishing clip played.
                if (isDead || !aiView.Exists())
                    return;
                aiView.HeadPoint = Part(FlyingForm)?.Transform;
                Part(Body)?.SetActive(false);
                aiView.Puppet?.Owner.SetActive(false);
                Fly();
            }
        );
    }

    private void Fly()
    {
        Part(FlyingForm)?.SetActive(true);
        // Two routines waiting at once would each call Command and make him arrive twice.
        _fly?.Stop();
        _fly = StartRoutine(WaitForAStatueNearThePlayer());
    }

    private IEnumerator WaitForAStatueNearThePlayer()
    {
        // There is no time limit: with no statue listed or no player he goes on waiting.
        while (!isInDistance())
            yield return null;
        Command();
    }

    private bool isInDistance()
    {
        if (AIBattle.PlayerRole is not { } player)
            return false;
        var at = player.view.Position;
        foreach (var statue in aiList)
            if (statue.aiView.Exists() && Vector3.Distance(statue.aiView.Transform.Position, at) <= dis)
                return true;
        return false;
    }

    private void Command()
    {
        if (AiInfo.attackPoints is not { } posts || posts.Count == 0 || Part(FlyingForm) is not { } form)
            return;
        // Clamped to the last post: with two posts, the third appearance (index 2) uses post 1.
        var post = posts[Math.Min(index, posts.Count - 1)].pos;
        // The flying form stops 3 above the post, while Arrive sets the body on the post itself.
        Tweens.Add(
            form.Transform.TweenMove(post + Vector3.UnitY * AbovePost, FlightToPost).OnComplete(() => Arrive(post))
        );
    }

    private void Arrive(Vector3 post)
    {
        if (isDead || !aiView.Exists())
            return;
        (isHide, invincible) = (false, false);
        Part(FlyingForm)?.SetActive(false);
        Part(OpenMark)?.SetActive(true);
        aiView.HeadPoint = headPoint;
        Part(Body)?.SetActive(true);
        aiView.Puppet?.Owner.SetActive(true);
        aiView.Transform.Position = post;
        if (AIBattle.PlayerRole is { } player)
        {
            var towards = player.view.Position - post;
            // Height is left out so that he turns without tilting. If he is straight above or
            // below the player nothing remains of the vector, and normalizing zero would give NaN,
            // hence the test.
            towards.Y = 0;
            if (towards != Vector3.Zero)
                aiView.Transform.Rotation = Rotations.Look(Vector3.Normalize(towards));
        }
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Special, CommandClip);
        // Goes up after the flight, as Command needs the old value to pick the post.
        index++;
    }

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (invincible)
        {
            EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "scoreType_31");
            return;
        }
        invincible = true;
        Part(OpenMark)?.SetActive(false);
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
        ShowBossHealth(hitPartcal, attacker);
        foreach (var statue in aiList)
        {
            statue.AiCtrl?.MoveCtrl.StopMove();
            // Read before BeDead, while the statue still stands, because the returning ball starts
            // from this point.
            var chest = statue.aiView.Exists() ? statue.aiView.GetChestPoint().Position : (Vector3?)null;
            statue.BeDead();
            // After the first and second appearances index is 1 or 2 and the balls fly back; after
            // the third it is 3 and they do not.
            if (index <= 2 && chest is { } from && Part(BallTemplate) is not null)
                CallBallBack(from);
        }
        // Left in the list, the dead statues would still count in isInDistance and could bring him
        // out too early in the next round.
        aiList.Clear();
        // With 2 left the second wave follows, with 1 the last; at 0 nothing more is scheduled.
        int[]? next = hp switch
        {
            2 => SecondWave,
            1 => LastWave,
            _ => null,
        };
        if (next is not null)
            observable = After(NextWaveAfter, () => WakeUp(next));
    }

    private void CallBallBack(Vector3 from)
    {
        var ball = TakeBall();
        ball.SetActive(true);
        ball.Transform.Position = from;
        var back = ball
            .Transform.TweenMove(aiView.GetChestPoint().Position, BallReturn)
            .WithEase(Ease.Linear)
            .OnComplete(() =>
            {
                ball.SetActive(false);
                balls.Add(ball);
            });
        Tweens.Add(back);
    }

    /// <summary>
    /// Timers and tweens outlive the call that made them: a ball left in flight could still wake a
    /// statue after his death.
    /// </summary>
    private void StopAll()
    {
        observable?.Stop();
        observable = null;
        _fly?.Stop();
        foreach (var tween in Tweens)
            tween.Kill();
        Tweens.Clear();
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        StopAll();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopAll();
    }
}

/// <summary>A glowing ball that rises, then circles its points for ever.</summary>
public sealed class VampireBall : Component
{
    private static readonly Vector3 Rest = new(0, 2, 0);
    private static readonly Vector3 Gate = new(0, 3, -6);

    public Transform[] transforms = [];
    private Sequence? mSequence;
    private Vector3[]? path;

    protected override void Enabled()
    {
        Transform.LocalPosition = Rest;
        // Positions are taken at the first enabling and kept, so points moved later do not change
        // the path.
        path ??= [.. transforms.Select(point => point.Position)];
        var loop = Transform.TweenPath(path, 6, PathShape.CatmullRom).WithEase(Ease.Linear).WithLoops(Tween.Forever);
        // One second to the gate, then rounds of the path at 6 seconds each.
        mSequence = Tweens.Sequence().Append(Transform.TweenMove(Gate, 1)).Append(loop);
    }

    protected override void Disabled()
    {
        Transform.LocalPosition = Rest;
        // The loop has no end of its own, so it is killed here; Enabled builds a new sequence each
        // time.
        mSequence?.Kill();
    }

    protected override void Destroyed() => mSequence?.Kill();
}
