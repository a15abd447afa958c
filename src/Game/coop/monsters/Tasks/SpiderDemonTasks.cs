/*
 * Runs the spider boss's three behaviour-tree actions: laser volleys, a charged flash, and a blast
 * followed by a heal. Each captures the spider and its target on start and leaves the timing to a
 * routine, while OnUpdate only watches the target. The flash and the heal also listen for hp
 * changes: enough damage while xl is set stops the main routine and starts Broken, which staggers
 * and hands over to another behaviour. A stopped routine runs none of its remaining steps, so
 * OnEnd and Broken have to put out effects it left on.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>The spider's shared moves: its clips, and the blast of its flash and heal on the whole defence.</summary>
public abstract class SpiderDemonTask : MAction
{
    protected const float FlashRise = 0.1f;
    protected const float FlashFade = 0.5f;
    protected const float Stagger = 2;

    // A row with no pace still has to end: its blows come this often.
    protected const float SlowestPace = 0.1f;

    protected BOSS_Spider_Demon? spider;
    protected IRole? target;

    protected static BattleGVEAIController? Registry => BattleController.Instance.GetCtrl<BattleGVEAIController>();

    protected GVEEffectPlay? Effects => spider?.effectPlay;

    /// <summary>Plays the clip and gives its length, or nothing when it has none.</summary>
    protected float Play(string clip, AIAnimType type = AIAnimType.Attack) =>
        Clips.PlayAnim(type, clip, replace: false, blendTime: 0.1f)?.Clip.Length ?? 0;

    protected void StartTarget()
    {
        Legs.StopMove();
        spider = ActionOwner as BOSS_Spider_Demon;
        target = AiCtrl.FightingCtrl?.Target as IRole;
    }

    /// <summary>
    /// Only a target that has fallen sends the spider back to its route. A null target fails the
    /// pattern and the task keeps running, so a task that cannot do without a target has to test
    /// for null itself.
    /// </summary>
    protected BehaviourStatus BackToRouteOnceTargetFalls()
    {
        if (target is { isDead: true })
            Mind.SwitchBT(BehaviorName.Model_GVE_RouteMove);
        return Running;
    }

    /// <summary>
    /// The crystal and the obstacles take separate damage amounts, both looked up by the skill
    /// type. Without a registry nobody is hurt, but the screen still whitens.
    /// </summary>
    protected void Blast(BOSS_Spider_Demon.SkillType type, float whiteTime)
    {
        if (spider is null)
            return;
        EventCenter.Dispatch(ConstKey.Event_HadFlash, FlashRise, whiteTime, FlashFade);
        Registry?.gveTarget?.Hurt(
            spider,
            HitMaterial.Body,
            new DamageArrow(spider, spider.GetFlashDamageCrystal(type))
        );
        foreach (var obstacle in Registry?.obstavleList ?? [])
            obstacle.Hurt(spider, HitMaterial.Body, new DamageArrow(spider, spider.GetFlashDamageObstacle(type)));
    }
}

/// <summary>Laser volleys at the target, longer while the spider is healthy, until the target falls.</summary>
public sealed class BOSS_Spider_DemonAttack : SpiderDemonTask
{
    private Routine? volley;
    private float startContinueTime,
        interval,
        afterContinueTime,
        hpPercent,
        currentContinueTime,
        currentAttackTimer;

    public override void OnStart()
    {
        StartTarget();
        if (spider is null)
            return;
        var row = spider.gveAIInfo.magickaMonsterData;
        (startContinueTime, hpPercent, afterContinueTime) = (row.shootingTime, row.property1, row.property2);
        // The floor keeps the burn loop finite: Volleys adds interval to its timer after each
        // blow, so an interval of 0 would never reach the end. A table value of 0 becomes 0.1.
        interval = Math.Max(spider.gveAIInfo.attackInterval, SlowestPace);
        // A volley stopped when the tree last left this task is over: coming back, the spider fires anew.
        if (volley is not { IsDone: false })
            volley = GamePlay.Instance.StartRoutine(Volleys(row.reloadTime));
    }

    private IEnumerator Volleys(float reload)
    {
        while (true)
        {
            Effects?.ActiveXL2(true);
            yield return Wait.Seconds(Play("ZZEM_JGP_1"));
            Effects?.ActiveXL2(false);
            Play("ZZEM_JGP_2");
            Effects?.ActiveLaser(target?.view);
            // The comparison below is strict: with a threshold of 0.5, a spider at exactly half
            // its hp already gets afterContinueTime. The choice is made once a volley, so damage
            // taken during the burn affects only the next one.
            var share = spider!.hp / spider.Stats.GetMaxHp();
            currentContinueTime = share > hpPercent ? startContinueTime : afterContinueTime;
            currentAttackTimer = 0;
            GameDebug.Log(
                "蜘蛛激光",
                currentContinueTime,
                interval,
                spider.GetSkillDamage(BOSS_Spider_Demon.SkillType.Attack)
            );
            // The first blow lands at once and the timer counts planned intervals: 2 seconds at
            // 0.5 gives blows at 0, 0.5, 1 and 1.5, four in all.
            while (currentAttackTimer < currentContinueTime)
            {
                target?.Hurt(
                    spider,
                    HitMaterial.Body,
                    new DamageArrow(spider, spider.GetSkillDamage(BOSS_Spider_Demon.SkillType.Attack))
                );
                yield return Wait.Seconds(interval);
                currentAttackTimer += interval;
            }
            Effects?.ActiveLaser(null);
            yield return Wait.Seconds(Play("ZZEM_JGP_3"));
            Play("ZZEM_idle", AIAnimType.Idle);
            yield return Wait.Seconds(reload);
        }
    }

    // A volley needs someone to burn: struck into its laser on the way, with nothing in reach, it walks on.
    public override BehaviourStatus OnUpdate()
    {
        if (target is null)
            Mind.SwitchBT(BehaviorName.Model_GVE_RouteMove);
        return BackToRouteOnceTargetFalls();
    }

    public override void OnEnd()
    {
        if (volley is null)
            return;
        Effects?.ActiveXL2(false);
        volley.Stop();
        Effects?.ActiveLaser(null);
    }
}

/// <summary>What the flash and the heal share: the damage count that breaks them while they charge.</summary>
public abstract class SpiderDemonSkill : SpiderDemonTask
{
    public float breakXlHp;
    /// <summary>
    /// Marks the window in which damage can break the skill: set by the main routine, cleared by
    /// OnChangeHp on a break.
    /// </summary>
    protected bool xl;
    protected float xlHp;
    protected Routine? main,
        spare,
        breaking;
    protected float number,
        interval,
        whiteTime,
        damage;
    protected GVETarget? crystal;
    protected List<GVETarget> obstavleList = [];
    protected int currentHurtHp;

    public override void OnStart()
    {
        StartTarget();
        // Paired with the Unregister in OnEnd. It comes before StartAttack, so hits during the
        // windup are counted too.
        EventCenter.Register<IRole, int>(ConstKey.Event_GVE_OnAIChangeHP, OnChangeHp);
        crystal = Registry?.gveTarget;
        obstavleList = Registry?.obstavleList ?? [];
        StartAttack();
    }

    public abstract void StartAttack();

    protected abstract IEnumerator Broken();

    protected void StopSpareAndBreak()
    {
        if (spare is not null)
        {
            spare.Stop();
            Effects?.ActiveLaser(null);
        }
        breaking?.Stop();
    }

    public void OnChangeHp(IRole role, int value)
    {
        if (role != spider)
            return;
        if (value > 0)
            currentHurtHp += value;
        // Damage counts up even outside the window, but breaks the skill only inside it. With 1000
        // max hp and a share of 0.1, breakXlHp is 100: hits of 60 and 40 reach it and break the
        // charge, as equality is enough.
        if (!xl || breakXlHp > currentHurtHp)
            return;
        main?.Stop();
        // The null tells OnEnd and StartAttack that no main routine is left, and clearing xl keeps
        // later hits from breaking the same charge again.
        main = null;
        xl = false;
        if (breaking is not { IsDone: false })
            breaking = GamePlay.Instance.StartRoutine(Broken());
    }

    public override BehaviourStatus OnUpdate() => BackToRouteOnceTargetFalls();

    public override void OnEnd()
    {
        EventCenter.Unregister<IRole, int>(ConstKey.Event_GVE_OnAIChangeHP, OnChangeHp);
        spare?.Stop();
        breaking?.Stop();
    }
}

/// <summary>A charged flash that whitens the screen and blasts the crystal and every obstacle, then moves on.</summary>
public sealed class BOSS_Spider_DemonFlash : SpiderDemonSkill
{
    public override void StartAttack()
    {
        if (spider?.flashMagickaSkillInfo is not { } row)
            return;
        var max = spider.Stats.GetMaxHp();
        (number, interval, breakXlHp, whiteTime) = (row.property3, row.property6, row.property4 * max, row.property5);
        damage = row.property6 * spider.Stats.GetDamage();
        GameDebug.Log("蜘蛛闪光", number, interval, breakXlHp, whiteTime, damage);
        StopSpareAndBreak();
        main?.Stop();
        main = GamePlay.Instance.StartRoutine(Flashing());
    }

    /// <summary>
    /// The charge can be broken for number seconds, from the end of the windup clip until the big
    /// laser goes out. The blast comes only after the release clip, so a break spares the crystal
    /// and the obstacles altogether.
    /// </summary>
    private IEnumerator Flashing()
    {
        Effects?.ActiveXL1(true);
        yield return Wait.Seconds(Play("ZZEM_JGP45D_XL1"));
        Effects?.ActiveXL1(false);
        (xl, xlHp) = (true, spider!.hp);
        Play("ZZEM_JGP45D_XH2");
        Effects?.ActiveBigLaser(true);
        yield return Wait.Seconds(number);
        Effects?.ActiveBigLaser(false);
        // Closed before the release, so that hits during the release clip can no longer stop the
        // blast.
        xl = false;
        var release = Play("ZZEM_JGP45D_FS3");
        Effects?.Explode(true);
        yield return Wait.Seconds(release);
        Effects?.Explode(false);
        Blast(BOSS_Spider_Demon.SkillType.Flash, whiteTime);
        Play("ZZEM_idle", AIAnimType.Idle);
        spider.MoveToNextAction();
    }

    protected override IEnumerator Broken()
    {
        // Flashing was stopped during its wait and cannot put these out itself.
        Effects?.ActiveXL1(false);
        Effects?.ActiveBigLaser(false);
        Play("ZZEM_JGP45D_SJ4");
        yield return Wait.Seconds(Stagger);
        SwitchToAttack();
        breaking = null;
    }

    public void SwitchToAttack() => spider?.SwitchAttack(BOSS_Spider_Demon.SkillType.Attack);

    public override void OnEnd()
    {
        if (main is not null)
        {
            Effects?.ActiveXL1(false);
            Effects?.ActiveBigLaser(false);
            main.Stop();
            main = null;
        }
        base.OnEnd();
    }
}

/// <summary>The same blast, then a channelled heal at the next place of the cycle; broken, it walks on.</summary>
public sealed class BOSS_Spider_DemonRecover : SpiderDemonSkill
{
    private int addHp;

    public override void StartAttack()
    {
        if (spider?.recoverMagickaSkillInfo is not { } row)
            return;
        var max = spider.Stats.GetMaxHp();
        (number, whiteTime, damage) = (row.property3, row.property4, row.property5);
        interval = Math.Max(row.property7, SlowestPace);
        (addHp, breakXlHp) = ((int)(row.property6 * max), max * row.property8);
        GameDebug.Log("蜘蛛回血", number, interval, whiteTime, damage, addHp, breakXlHp);
        StopSpareAndBreak();
        main ??= GamePlay.Instance.StartRoutine(Healing());
    }

    /// <summary>
    /// Unlike in the flash, the blast here cannot be broken: the window opens only after the spider
    /// has been moved and its heal windup has played.
    /// </summary>
    private IEnumerator Healing()
    {
        Effects?.ActiveXL1(true);
        yield return Wait.Seconds(Play("ZZEM_JGP45D_XL1"));
        Effects?.ActiveXL1(false);
        var release = Play("ZZEM_JGP45D_FS3");
        Effects?.ActiveBigLaser(true);
        yield return Wait.Seconds(release);
        Effects?.Explode(true);
        Effects?.ActiveBigLaser(false);
        // The clip's length is waited twice, once for the beam and once for the explosion, so the
        // blast lands two lengths after the clip starts.
        yield return Wait.Seconds(release);
        Effects?.Explode(false);
        Blast(BOSS_Spider_Demon.SkillType.Recover, whiteTime);
        spider!.MovePos();
        yield return Wait.Seconds(Play("ZZEM_HFSM_XL1", AIAnimType.Special));
        (xl, xlHp) = (true, spider.hp);
        Play("ZZEM_HFSM_XH2", AIAnimType.Special);
        // Ticks fall at 0, interval and so on, below number: 3 seconds at an interval of 1 gives
        // three ticks. With 1000 max hp and a share of 0.05, each asks for 50 hp, 150 in all.
        for (var healed = 0f; healed < number; healed += interval)
        {
            Effects?.ActiveHuiXue(true);
            spider.AddHp(addHp);
            yield return Wait.Seconds(interval);
            Effects?.ActiveHuiXue(false);
        }
        SwitchToMove();
    }

    protected override IEnumerator Broken()
    {
        Play("ZZEM_JGP45D_SJ4");
        yield return Wait.Seconds(Stagger);
        SwitchToMove();
        breaking = null;
    }

    public void SwitchToMove() => Mind.SwitchBT(BehaviorName.Model_GVE_RouteMove);

    public override void OnEnd()
    {
        main?.Stop();
        main = null;
        // A heal stopped between its two calls leaves this effect on.
        Effects?.ActiveHuiXue(false);
        base.OnEnd();
    }
}
