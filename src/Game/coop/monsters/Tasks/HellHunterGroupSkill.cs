/*
 * Runs one hunter's half of the joint attack; the two halves talk through flags on the hunters and
 * through events. OnStart registers the handlers and calls the companion in, then OnUpdate starts
 * WindUp once. OnHurt weighs the damage taken since the wind-up began and starts Broken when it is
 * enough, and the companion's task sees the isBreak flag and breaks too. Skill_End leads back to
 * claws when the skill ends unbroken. Dispose undoes the registrations and stops the routines.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>
/// The pair's joint attack: each hunter winds up and feeds the ball over the crystal. Damage enough to either while
/// it winds up breaks it for both; after the ball lands or breaks, both go back to their claws.
/// </summary>
public sealed class HellHunterGroupSkill : HellHunterTask
{
    /// <summary>
    /// Health the hunter must lose in the wind-up to be broken: the row's share of its maximum. A
    /// share of 0.1 and a maximum of 1000 give 100.
    /// </summary>
    public float breakHTHp;
    private BOSS_Hell_Hunter? thisHunter,
        companionHunter;
    private Routine? attack,
        breaking;
    private bool isHT;
    private float htHp;
    /// <summary>
    /// Latch of this task, so that the companion's break is answered once. The hunter's own breaked
    /// flag is a different thing.
    /// </summary>
    private bool breaked;
    /// <summary>
    /// Clip names chosen by the view's name in OnStart. A view with another name leaves them as
    /// they were.
    /// </summary>
    private string qy = "",
        ht = "",
        idle = "";

    public override void OnStart()
    {
        TakeHunter();
        (thisHunter, companionHunter) = (hunter, hunter?.companion);
        if (thisHunter is null)
            return;
        breakHTHp =
            (thisHunter.gveAIInfo.monsterSkillDatas3 is [{ } row, ..] ? row.property4 : 0)
            * thisHunter.Stats.GetMaxHp();
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnHurt);
        EventCenter.Register(ConstKey.Event_Skill_End, Skill_End);
        // Makes the companion's running claw or skill task succeed at its next update, unless a
        // skill task's hunter is already broken, so that it can join in.
        companionHunter?.startGroupSkill = true;
        (qy, ht, idle) = View.Owner.Name switch
        {
            BOSS_Hell_Hunter.FirstView => ("HT1_QY", "HT1", "HT1_attack_idle"),
            BOSS_Hell_Hunter.SecondView => ("HT2_QY", "HT2", "HT2_attack_idle"),
            _ => (qy, ht, idle),
        };
    }

    public override BehaviourStatus OnUpdate()
    {
        if (thisHunter is null || thisHunter.rage)
            return Success;
        if (target is not { isDead: false })
        {
            thisHunter.isAttack = false;
            // Runs before the tree is switched, so no handler or routine of this task acts while
            // the hunter walks. OnEnd calls it again, when the routine fields are already null.
            Dispose();
            WalkOn(unlessCrystal: false);
            return Success;
        }
        // The flag is set by Skill_End in the companion's task, so this hunter returns to claws
        // even if its own handler started none.
        if (thisHunter.finishGroupSkill && claw is null)
            StartGroupClaws();
        if (thisHunter.breaked && attack is null && claw is null && breaking is null)
            StartGroupClaws();
        if (companionHunter is not { isDead: false })
            return Success;
        if (companionHunter.isBreak && !breaked)
        {
            breaked = true;
            if (breaking is null && attack is not null)
                breaking = GamePlay.Instance.StartRoutine(Broken());
        }
        // The flag sits on the hunter and not on the task, so a fresh run of the task does not
        // wind up again while it is set.
        if (!thisHunter.useGroupSkill)
        {
            thisHunter.useGroupSkill = true;
            attack ??= GamePlay.Instance.StartRoutine(WindUp());
        }
        return Running;
    }

    // Its claws end once either hunter has died or this one has stopped fighting.
    private void StartGroupClaws() =>
        StartClaws(
            asNormal: true,
            () => thisHunter is { isDead: false, isAttack: true } && companionHunter is { isDead: false }
        );

    /// <summary>
    /// The attack field is not cleared when this ends, so the hunter can still be broken while the
    /// second clip plays. Damage counts from before the first clip: starting at 800 with a
    /// threshold of 100, it breaks at 700 or below.
    /// </summary>
    private IEnumerator WindUp()
    {
        AudioController.Instance.PlayOneShot(AudioName.DYLSJiGuangSheChu);
        SetAttackType(GVEAIBossBase.BossAttackType.Skill);
        (isHT, htHp) = (true, thisHunter!.hp);
        yield return Wait.Seconds(Play(qy));
        Play(ht);
        thisHunter.UseGroupSkill();
    }

    public void OnHurt(IRole hurt, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (thisHunter is null || hurt != thisHunter || !isHT || htHp - thisHunter.hp < breakHTHp)
            return;
        // Set even when no break can start here, because the companion's task reads it to break
        // its own half.
        thisHunter.isBreak = true;
        if (breaking is null && attack is not null)
            breaking = GamePlay.Instance.StartRoutine(Broken());
    }

    private IEnumerator Broken()
    {
        SetAttackType(GVEAIBossBase.BossAttackType.Normal);
        // Stopped first, or a wind-up still waiting on its clip would go on to call UseGroupSkill
        // after the break.
        Stop(ref attack);
        AudioController.Instance.PlayOneShot(AudioName.BrokenLS);
        var length = Play(idle);
        thisHunter?.Break();
        isHT = false;
        yield return Wait.Seconds(length);
        StartGroupClaws();
        if (!GameIsEnd)
            Mind.SwitchBT(BehaviorName.Model_GVE_RouteMove);
        breaking = null;
    }

    public void Skill_End()
    {
        companionHunter?.finishGroupSkill = true;
        // A broken hunter is left out because Broken starts its claws once the idle clip has
        // played.
        if (claw is null && thisHunter is { breaked: false })
            StartGroupClaws();
    }

    public void Dispose()
    {
        SetAttackType(GVEAIBossBase.BossAttackType.Normal);
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnHurt);
        EventCenter.Unregister(ConstKey.Event_Skill_End, Skill_End);
        Stop(ref attack);
        Stop(ref claw);
        Stop(ref breaking);
    }

    public override void OnPause(bool paused)
    {
        attack?.Stop();
        claw?.Stop();
        breaking?.Stop();
    }

    public override void OnEnd() => Dispose();
}
