using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>The shield boss charges and raises its shield, then holds for the skill's charge time.</summary>
public sealed class GVE_RouDun_XuLi : MAction
{
    private bool complete;
    private IDisposable? timer;

    public override void OnStart()
    {
        complete = false;
        if (ActionOwner is not BOSS_Rou_Dun boss)
            return;
        Legs.StopMove();
        Clips.PlayAnim(AIAnimType.Special, "RouDun_XuLi", replace: false, blendTime: 0.1f);
        boss.UseDun();
        timer?.Dispose();
        timer = Schedule.After(boss.currentSkillData?.property4 ?? 0, () => complete = true);
    }

    public override BehaviourStatus OnUpdate() => complete ? Success : Running;

    public override void OnEnd() => timer?.Dispose();
}

/// <summary>
/// The shield boss fires shield shots at its target at the skill's interval, the first at once; when an obstacle it
/// was firing at falls, the boss drops its shield and moves on.
/// </summary>
public sealed class GVE_RounDun_Dun_Attack : MAction
{
    private float interval = 2;
    private float timer = float.MaxValue;
    private IRole? target;

    private BOSS_Rou_Dun? Boss => ActionOwner as BOSS_Rou_Dun;

    public override void OnStart()
    {
        if (AiCtrl.FightingCtrl?.Target is IRole role)
            target = role;
        interval = Boss?.currentSkillData?.property6 ?? interval;
        timer = float.MaxValue;
        GameDebug.Log("肉盾背后攻击", "间隔=", interval);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (target is not { isDead: false })
        {
            if (target is GVEObstacle)
                Boss?.AfterAttackMoveToNext();
            return Success;
        }
        timer += Time.Delta;
        if (timer > interval)
        {
            timer = 0;
            Boss?.DunAttack(target);
        }
        return Running;
    }

    public override void OnPause(bool paused) => Boss?.StopAttack();

    public override void OnEnd() => Boss?.StopAttack();
}
