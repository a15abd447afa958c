using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Strikes, and starts the kill timer: the record's against the player, the clip's first parameter against others.</summary>
public sealed class MeleeAttack : MAction
{
    private const float InstantKill = 0.1f;

    public float attackInterval = 2;
    private float sTime;

    public override void OnStart()
    {
        if (Foe is not { isDead: false })
            return;
        sTime = Time.Elapsed;
        if (Foe is Role)
            AiCtrl.FightingCtrl!.StartRunTimer();
        else
            AiCtrl.FightingCtrl!.StartRunTimer(
                Record.meleeAttackAnim?.param1 is { Length: > 0 } seconds ? Util.ToFloat(seconds) : InstantKill
            );
        (ActionOwner as Yinbing_general)?.IsMove = false;
        attackInterval = Play(AIAnimType.Attack, Record.meleeAttackAnim?.Anim, replace: true);
    }

    public override BehaviourStatus OnUpdate() =>
        DoneWhen(Foe is not { isDead: false } || Time.Elapsed - sTime >= attackInterval);
}

/// <summary>Holds the place of a strike's sound, and does nothing.</summary>
public sealed class MeleeAttackAudio : MAction
{
    public float attackInterval = 2;
}

/// <summary>Base of the tasks that use the owner's skill after a wait, if the target still lives.</summary>
public abstract class SkillActionBase : MAction
{
    protected float skillInterval;
    private float sTime;

    public override void OnStart()
    {
        sTime = Time.Elapsed;
        Legs.StopMove();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Time.Elapsed - sTime < skillInterval)
            return Running;
        if (Foe is { isDead: false })
            (ActionOwner as ISkill)?.UseSkill();
        return Success;
    }
}

/// <summary>Uses its skill at once and again after a wait, with the kill timer running.</summary>
public sealed class AttackSkill : SkillActionBase
{
    public override void OnStart()
    {
        base.OnStart();
        skillInterval = Util.ToFloat(Record.attackAnim?.param1);
        (ActionOwner as ISkill)?.UseSkill();
        AiCtrl.FightingCtrl?.StartRunTimer();
    }

    public override BehaviourStatus OnUpdate() => Foe is null ? Running : base.OnUpdate();
}

/// <summary>Winds up in its melee clip, then uses its skill.</summary>
public sealed class MeleeSkill : SkillActionBase
{
    public override void OnStart()
    {
        base.OnStart();
        Play(AIAnimType.Attack, Record.meleeAttackAnim?.Anim);
        skillInterval = Util.ToFloat(Record.meleeAttackAnim?.param1);
    }
}
