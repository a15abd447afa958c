/*
 * Runs three phases of the bishop's fight: taking off behind a shield, casting light balls from
 * the air, and lying on the ground. Each task writes its timing as one routine in Run, which the
 * base starts in OnStart and stops in OnEnd, while OnUpdate only reports how that routine stands.
 * BishopFly and BishopLie signal the end through their complete flag; BishopAttack loops and stays
 * Running until it is ended from outside. BishopAttack and BishopLie also set bossState on an
 * owner that is an AIBoss.
 */
using Game.Monster.AI;
using GameEffect;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Base of the bishop's tasks, each a routine of clips that its end stops at once.</summary>
public abstract class BishopTaskBase : MAction
{
    private Routine? _routine;

    protected abstract IEnumerator Run();

    public override void OnStart()
    {
        // Both null and a finished routine pass this test, so a second start while one still runs
        // does not set two sequences of clips on the same body.
        if (_routine is not { IsDone: false })
            _routine = GamePlay.Instance.StartRoutine(Run());
    }

    public override void OnEnd()
    {
        base.OnEnd();
        _routine?.Stop();
        _routine = null;
    }
}

/// <summary>Raises the bishop's energy shield, then takes him into the air.</summary>
public sealed class BishopFly : BishopTaskBase
{
    public bool complete;

    public override void OnStart()
    {
        // Cleared before the routine starts, since a flag left true by an earlier flight would
        // finish this one on its first update.
        complete = false;
        base.OnStart();
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(complete);

    protected override IEnumerator Run()
    {
        AudioController.Instance.PlayOneShot(AudioName.Bishop_Shield);
        var shield = Play(AIAnimType.Attack, "Bishop_Shield");
        // The clip's length is split 0.3 to 0.7 around the shield: for a clip of 2 seconds it goes
        // up at 0.6, and the take-off starts at 2.
        yield return Wait.Seconds(0.3f * shield);
        if (ActionOwner is Boss_Bishop bishop)
        {
            AIBattle.Effects?.Play(EffectName.Mofazhao_glow, View.BodyPoint ?? View.Transform);
            bishop.ReleaseShield();
        }
        yield return Wait.Seconds(0.7f * shield);
        yield return Wait.Seconds(Play(AIAnimType.Move, "Bishop_Fly"));
        Play(AIAnimType.Idle, "Bishop_FlyIdle");
        complete = true;
    }
}

/// <summary>
/// Casts light balls at the player from the air, one from the staff while he is unhurt and one from each hand once
/// he has been hit. It runs until its tree ends it.
/// </summary>
public sealed class BishopAttack : BishopTaskBase
{
    private const string BallPath = "Effect/Guangqiu_Black";
    private const float SecondHand = 0.3f;

    public float interval;
    public float maxHp = 1;
    public AIBoss? boss;

    public override void OnStart()
    {
        base.OnStart();
        if (ActionOwner is AIBoss owner)
        {
            boss = owner;
            maxHp = owner.maxHp;
            owner.bossState = AIBoss.BossState.fly;
        }
        interval = Record.reloadTime;
    }

    public override BehaviourStatus OnUpdate() => Running;

    protected override IEnumerator Run()
    {
        while (true)
        {
            AudioController.Instance.PlayOneShot(AudioName.Bishop_Skill);
            var cast = Play(AIAnimType.Attack, "Bishop_Skill");
            var glow = EffectController.Instance.Play(EffectName.FaZhang_Glow, View.WeaponPoint);
            yield return Wait.Seconds(0.5f * cast);
            EffectController.Instance.Recover(glow?.effect);
            // An exact comparison with the full health taken in OnStart, so the smallest loss
            // switches him to the two-handed cast.
            if (ActionOwner.hp == maxHp)
            {
                Release(View.WeaponPoint);
                yield return Wait.Seconds(0.3f * cast);
            }
            else
            {
                Release(View.LeftHandPoint);
                yield return Wait.Seconds(SecondHand);
                Release(View.RightHandPoint);
                yield return Wait.Seconds(0.3f * cast);
            }
            Play(AIAnimType.Idle, "Bishop_FlyIdle");
            // The pause is what the reload time leaves after the clip, or the whole reload time if
            // the clip is as long or longer: a reload of 5 with a clip of 2 waits 3, a reload of 2
            // with a clip of 3 waits 2.
            yield return Wait.Seconds(interval - cast > 0 ? interval - cast : interval);
        }
    }

    private void Release(Transform? point)
    {
        if (point is null || LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(BallPath) is not { } template)
            return;
        var ball = template.Instantiate(point.Position, Quaternion.Identity);
        if (ball.Get<LightBall>() is not { } light)
            return;
        light.Init(ActionOwner);
        // The ball outlives this method, so it is given the means of its own removal here.
        light.RecoveEff = () => ball.Destroy();
    }
}

/// <summary>Keeps the bishop lying on the ground for a while.</summary>
public sealed class BishopLie : BishopTaskBase
{
    public float lieTime = 8;
    public bool complete;
    public AIBoss? boss;

    public override void OnStart()
    {
        complete = false;
        base.OnStart();
        if (ActionOwner is AIBoss owner)
        {
            boss = owner;
            owner.bossState = AIBoss.BossState.lie;
        }
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(complete);

    protected override IEnumerator Run()
    {
        Play(AIAnimType.Idle, "Bishop_DownIdle");
        yield return Wait.Seconds(lieTime);
        complete = true;
    }
}
