/*
 * Holds the behaviour-tree tasks that fight for a pair of hunters, on a common base that fetches
 * the hunter and target, plays clips and lands blows. The attacks are routines started on
 * GamePlay, while OnUpdate decides when the task is over. HellHunterSkillTask adds the cycle from
 * claws to skill, to broken, and back to claws, and its subclasses supply the skill itself. Tasks
 * hand over through flags on the hunters, such as startGroupSkill and rage, which make the running
 * task succeed. Each task stops its routines in OnEnd, since they would otherwise outlive it.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;
using SkillType = Game.Monster.AI.BOSS_Hell_Hunter.SkillType;

namespace Game.AIBehaviorTree;

/// <summary>What the Hell Hunters' tasks share: their clips, their blows and the two-handed claw combo.</summary>
public abstract class HellHunterTask : MAction
{
    private static readonly string[] Swings = ["GJ_1", "GJ_2"];

    protected BOSS_Hell_Hunter? hunter;
    protected IRole? target;
    protected Routine? claw;

    protected static BattleGVEAIController? Registry => BattleController.Instance.GetCtrl<BattleGVEAIController>();

    protected static bool GameIsEnd => BattleGVEController.Mode.gameIsEnd;

    protected GVEEffectPlay? Effects => hunter?.effectPlay;

    /// <summary>
    /// Has to run first in OnStart, as the other helpers read these fields. The target is not
    /// looked up again while the task runs.
    /// </summary>
    protected void TakeHunter()
    {
        hunter = ActionOwner as BOSS_Hell_Hunter;
        target = AiCtrl.FightingCtrl?.Target as IRole;
    }

    /// <summary>Plays the clip and gives its length.</summary>
    protected float Play(string clip) =>
        Clips.PlayAnim(AIAnimType.Attack, clip, replace: false, blendTime: 0.1f)?.Clip.Length ?? 0;

    /// <summary>
    /// Checked at the moment of impact, because either side may have died since the swing began.
    /// </summary>
    protected void Blow(IRole? struck, SkillType type)
    {
        if (hunter is { isDead: false } && struck is { isDead: false })
            struck.Hurt(hunter, HitMaterial.Body, new DamageArrow(hunter, hunter.GetSkillDamage(type)));
    }

    protected void SetAttackType(GVEAIBossBase.BossAttackType type) => hunter?.SwitchAttackType(type);

    /// <summary>
    /// While claws are running a second call changes nothing, and its asNormal and goOn are
    /// dropped.
    /// </summary>
    protected void StartClaws(bool asNormal = false, Func<bool>? goOn = null) =>
        claw ??= GamePlay.Instance.StartRoutine(Claws(asNormal, goOn));

    // Left then right, each blow landing halfway through its swing, until the task stops it.
    private IEnumerator Claws(bool asNormal, Func<bool>? goOn)
    {
        if (asNormal)
            SetAttackType(GVEAIBossBase.BossAttackType.Normal);
        // Asked before each pair of swings, so a pair once begun is finished. With no condition
        // the loop runs until the routine is stopped.
        while (goOn?.Invoke() ?? true)
        {
            foreach (var swing in Swings)
            {
                // A clip of 1.2 seconds lands its blow at 0.6 and hands over to the next swing at
                // 1.2.
                var half = Play(swing) / 2;
                yield return Wait.Seconds(half);
                Blow(target, SkillType.Claw);
                yield return Wait.Seconds(half);
            }
        }
        // Lets StartClaws begin again after the condition has ended the loop.
        claw = null;
    }

    protected static void Stop(ref Routine? routine, bool forget = true)
    {
        routine?.Stop();
        // Callers start routines with ??=, so a stopped one left in its field would block the next
        // start.
        if (forget)
            routine = null;
    }

    /// <summary>The target is gone: back to walking, unless it was the crystal or the battle is over.</summary>
    protected void WalkOn(bool unlessCrystal)
    {
        hunter?.isAttack = false;
        // With unlessCrystal set, a lost crystal leaves the tree alone, and any other target
        // switches it with no walk clip and no look at the battle's end. Without it, the walk clip
        // plays and the switch is skipped once the battle is over.
        if (unlessCrystal && target == Registry?.gveTarget)
            return;
        if (!unlessCrystal)
            Clips.PlayAnim(AIAnimType.Move, "walk", replace: false, blendTime: 0.1f);
        if (unlessCrystal || !GameIsEnd)
            Mind.SwitchBT(BehaviorName.Model_GVE_RouteMove);
    }
}

/// <summary>The plain claw combo, until the hunter falls to nine tenths of its health or its companion calls.</summary>
public sealed class HellHunterClaw : HellHunterTask
{
    private const float HandOver = 0.9f;

    public override void OnStart()
    {
        TakeHunter();
        StartClaws();
        hunter?.isAttack = true;
        SetAttackType(GVEAIBossBase.BossAttackType.Normal);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (hunter is null || hunter.rage || hunter.startGroupSkill)
            return Success;
        // With a maximum of 1000 the claws go on at 901 and end at 900.
        if (target is { isDead: false })
            return hunter.hp <= HandOver * hunter.Stats.GetMaxHp() ? Success : Running;
        WalkOn(unlessCrystal: true);
        return Success;
    }

    public override void OnPause(bool paused) => Stop(ref claw);

    public override void OnEnd() => Stop(ref claw);
}

/// <summary>
/// Claws until the hunter's health enters a new skill band, then its skill; damage enough during the skill's
/// breakable phase breaks it back to claws.
/// </summary>
public abstract class HellHunterSkillTask : HellHunterTask
{
    private const float HalfHealth = 0.5f;

    public float breakXlHp;
    /// <summary>
    /// True while damage can break the skill; xlHp is the health at the moment that phase began.
    /// </summary>
    protected bool xl;
    protected float xlHp;
    protected Routine? skill,
        breaking;
    protected float number,
        interval;

    /// <summary>
    /// An implementation must set xl and xlHp when its breakable phase begins, or OnHurt will never
    /// break it. It may loop for ever, as Broken and OnEnd stop it.
    /// </summary>
    protected abstract IEnumerator Skill();

    /// <summary>
    /// Called with false on every break and at the end of the task, so it must cope with an effect
    /// that was never turned on.
    /// </summary>
    protected abstract void SkillEffect(bool on);

    protected abstract string BreakClip { get; }

    /// <summary>
    /// Runs once the skill has been stopped and before the break clip plays.
    /// </summary>
    protected virtual void OnBroken() { }

    /// <summary>At half health, whether to hand over to the next stage.</summary>
    protected abstract bool HandOverAtHalf();

    public override void OnStart()
    {
        TakeHunter();
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnHurt);
        if (hunter?.UseSkill() == true)
            StartAttack();
        else
            StartClaws(asNormal: true);
    }

    public void StartAttack()
    {
        // With no current row nothing is stopped, so the claws carry on. Otherwise the break
        // threshold is the row's share of maximum health: 0.05 of 2000 is 100.
        if (hunter?.currentmMagickaSkillInfo is not { } row)
            return;
        (number, interval, breakXlHp) = (row.property3, row.property6, row.property4 * hunter.Stats.GetMaxHp());
        // Claws and a pending recovery are stopped first, or they would play clips and strike
        // alongside the skill.
        Stop(ref claw);
        Stop(ref breaking);
        skill ??= GamePlay.Instance.StartRoutine(Skill());
    }

    public void OnHurt(IRole hurt, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // The event reports hits on other roles too.
        if (hunter is null || hurt != hunter)
            return;
        // Asked on every hit, since each may carry the health into a new band. A new skill takes
        // precedence over a break.
        if (hunter.UseSkill())
        {
            StartAttack();
            return;
        }
        // With the phase begun at 900 and a threshold of 100, the hit that leaves 800 or less
        // breaks the skill.
        if (!xl || xlHp - hunter.hp < breakXlHp)
            return;
        // Cleared at once, so further hits in the same skill do not count as another break.
        xl = false;
        breaking ??= GamePlay.Instance.StartRoutine(Broken());
    }

    private IEnumerator Broken()
    {
        SkillEffect(false);
        SetAttackType(GVEAIBossBase.BossAttackType.Normal);
        Stop(ref skill);
        OnBroken();
        yield return Wait.Seconds(Play(BreakClip));
        StartClaws(asNormal: true);
        breaking = null;
    }

    protected IEnumerator Striking()
    {
        while (true)
        {
            Blow(target, SkillType.ChargeForward);
            // The floor of 0.1 seconds keeps a zero interval from striking without a pause.
            yield return Wait.Seconds(Math.Max(interval, 0.1f));
        }
    }

    public override BehaviourStatus OnUpdate()
    {
        // A hunter already broken ignores the call to the joint attack and keeps on with this
        // task.
        if (hunter is null || hunter.rage || (hunter.startGroupSkill && !hunter.breaked))
            return Success;
        if (target is not { isDead: false })
        {
            WalkOn(unlessCrystal: false);
            return Success;
        }
        // Above half health the task stays; at exactly half or below, the subclass decides.
        if (hunter.hp > HalfHealth * hunter.Stats.GetMaxHp())
            return Running;
        return HandOverAtHalf() ? Success : Running;
    }

    public override void OnPause(bool paused)
    {
        skill?.Stop();
        claw?.Stop();
        breaking?.Stop();
    }

    public override void OnEnd()
    {
        SkillEffect(false);
        SetAttackType(GVEAIBossBase.BossAttackType.Normal);
        // Left registered, the handler would go on starting skills from a task that has ended.
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnHurt);
        Stop(ref skill);
        Stop(ref claw);
        Stop(ref breaking);
    }
}

/// <summary>A wind-up, then a charge that strikes every interval.</summary>
public sealed class HellHunterChargeForward : HellHunterSkillTask
{
    public bool skill1,
        skill2,
        skill3,
        skill4;

    public override void OnStart()
    {
        skill1 = true;
        base.OnStart();
    }

    protected override string BreakClip => "CF_attack_idle";

    protected override void SkillEffect(bool on) => Effects?.ActiveCF(on);

    protected override IEnumerator Skill()
    {
        SetAttackType(GVEAIBossBase.BossAttackType.Skill);
        // Damage taken during this first clip does not count towards a break, as xlHp is recorded
        // after it.
        yield return Wait.Seconds(Play("CF_QY_XL"));
        (xl, xlHp) = (true, hunter!.hp);
        yield return Wait.Seconds(Play("CF_XL"));
        Play("CF_Run");
        SkillEffect(true);
        // Striking hits before it waits, so this puts the first blow one interval after the effect
        // appears.
        yield return Wait.Seconds(Math.Max(interval, 0.1f));
        yield return Striking();
    }

    /// <summary>
    /// With no companion, or one that is not fighting, the charge goes on below half health.
    /// </summary>
    protected override bool HandOverAtHalf() => hunter?.companion is { isAttack: true };
}

/// <summary>A whirlwind that strikes every interval; breaking it calls the pair's joint attack at half health.</summary>
public sealed class HellHunterWhirlwind : HellHunterSkillTask
{
    protected override string BreakClip => "XFZ_attack";

    protected override void SkillEffect(bool on) => Effects?.ActiveWhirlwind(on);

    protected override void OnBroken() => AudioController.Instance.PlayOneShot(AudioName.BrokenLS);

    protected override IEnumerator Skill()
    {
        // There is no wind-up: the whirlwind can be broken from its first moment, and its first
        // blow lands after one interval.
        SetAttackType(GVEAIBossBase.BossAttackType.Skill);
        (xl, xlHp) = (true, hunter!.hp);
        Play("XFZ");
        SkillEffect(true);
        while (true)
        {
            yield return Wait.Seconds(Math.Max(interval, 0.1f));
            // Deals the charge's damage type, so a change to that type's damage alters the
            // whirlwind too.
            Blow(target, SkillType.ChargeForward);
        }
    }

    /// <summary>
    /// Depends on health and on the companion fighting, whether or not the whirlwind was broken.
    /// Raising the companion's flag ends its current task as well.
    /// </summary>
    protected override bool HandOverAtHalf()
    {
        if (hunter?.companion is not { isAttack: true } other)
            return false;
        other.startGroupSkill = true;
        return true;
    }
}

/// <summary>The survivor's rage: it pounds the crystal and every obstacle each interval until the battle ends.</summary>
public sealed class HellHunterRage : HellHunterTask
{
    private float interval,
        xl;
    private GVETarget? crystal;
    private List<GVETarget> obstavleList = [];
    private string qy = "",
        ht = "";
    private Routine? raging;

    public override void OnStart()
    {
        TakeHunter();
        SetAttackType(GVEAIBossBase.BossAttackType.Skill);
        // Without a row the interval stays at 0, and Raging then strikes every 0.1 seconds.
        if (hunter?.gveAIInfo.monsterSkillDatas4 is [{ } row, ..])
            (interval, xl) = (row.property3, row.property1);
        crystal = Registry?.gveTarget;
        obstavleList = Registry?.obstavleList ?? [];
        (qy, ht) = View.Owner.Name switch
        {
            BOSS_Hell_Hunter.FirstView => ("HT1_QY", "HT1"),
            BOSS_Hell_Hunter.SecondView => ("HT2_QY", "HT2"),
            _ => (qy, ht),
        };
        raging ??= GamePlay.Instance.StartRoutine(Raging());
    }

    private IEnumerator Raging()
    {
        var pace = Math.Max(interval, 0.1f);
        yield return Wait.Seconds(Play(qy));
        Play(ht);
        Effects?.ActiveRage(true);
        Effects?.ActiveRageWave(true);
        yield return Wait.Seconds(pace);
        while (true)
        {
            Blow(crystal, SkillType.Rage);
            // Blow passes over the dead, so fallen obstacles can remain in the list.
            foreach (var obstacle in obstavleList)
                Blow(obstacle, SkillType.RageObstavle);
            yield return Wait.Seconds(pace);
        }
    }

    public override BehaviourStatus OnUpdate() => GameIsEnd ? Success : Running;

    private void Calm()
    {
        // Nothing to undo when no rage was started. The field is kept here and cleared by OnEnd.
        if (raging is null)
            return;
        Effects?.ActiveRage(false);
        Effects?.ActiveRageWave(false);
        raging.Stop();
    }

    public override void OnPause(bool paused) => Calm();

    public override void OnEnd()
    {
        SetAttackType(GVEAIBossBase.BossAttackType.Normal);
        Calm();
        // Lets the ??= in OnStart begin a new rage if the task is run again.
        raging = null;
        Effects?.ActiveRage(false);
    }
}
