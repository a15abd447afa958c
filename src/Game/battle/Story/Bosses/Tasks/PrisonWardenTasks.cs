using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Game.Monster.AI.PrisonWarden;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>The warden picks the shelter he will run to.</summary>
public sealed class Boss03Elude : MAction
{
    public override void OnStart() => (ActionOwner as PrisonWarden)?.Elude();

    public override BehaviourStatus OnUpdate() => Success;
}

/// <summary>The warden turns from his shelter back towards the centre.</summary>
public sealed class Boss03EludeBack : MAction
{
    public override void OnStart() => (ActionOwner as PrisonWarden)?.EludeBack();

    public override BehaviourStatus OnUpdate() => Success;
}

/// <summary>
/// Carries the warden to the spot of his current move in the time of its clip. He drops his guard as he reaches a
/// shelter; on the way to the centre he readies himself to dodge, and a blocked shot there ends the move at once.
/// </summary>
public sealed class Boss03MoveToElude : MAction
{
    private const float Warning = 0.2f;

    /// <summary>Kept for the tree asset; the move ends where its tween ends.</summary>
    public float StopDistance = 0.1f;

    private bool complete;
    private bool canBreakSelf;
    private Tween? moving;
    private IDisposable? arriving;

    private PrisonWarden? Warden => ActionOwner as PrisonWarden;

    public override void OnStart()
    {
        (complete, canBreakSelf) = (false, false);
        if (Warden is not { } warden)
        {
            complete = true;
            return;
        }
        var clip = warden.eludeDirection switch
        {
            EludeDirection.Left => "Boss3_Z_ZF",
            EludeDirection.Right => "Boss3_Y_YF",
            EludeDirection.LeftToCenter => "Boss3_Z_YF",
            _ => "Boss3_Y_ZF",
        };
        var length = Play(AIAnimType.Move, clip, blend: 0.1f);
        moving = View.Transform.TweenMove(warden.GetEludePosition(), length).OnComplete(() => complete = true);
        var direction = warden.eludeDirection;
        arriving = Schedule.After(MathF.Max(0, length - Warning), () => OnArriving(warden, direction));
    }

    public override BehaviourStatus OnUpdate()
    {
        if (
            canBreakSelf
            && Warden
                is { OnAttack: false, eludeDirection: EludeDirection.LeftToCenter or EludeDirection.RightToCenter }
        )
            complete = true;
        if (!complete)
            return Running;
        moving?.Kill();
        return Success;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        arriving?.Dispose();
        arriving = null;
    }

    private void OnArriving(PrisonWarden warden, EludeDirection direction)
    {
        if (direction is EludeDirection.Left or EludeDirection.Right)
        {
            warden.AiCtrl?.FightingCtrl?.IsDefined = false;
            return;
        }
        canBreakSelf = warden.OnAttack = warden.playEludeAnim = true;
    }
}

/// <summary>
/// The warden's fire from the centre: a shot every interval until a blocked shot ends his attack. The sixth shot of
/// one run completes his kill timer at once.
/// </summary>
public sealed class Boss03Attack : TimeActionBase
{
    public int FixedFireCount = 3;
    public float FixedFireInterval = 0.2f;

    /// <summary>Kept for the tree asset: the warden's fire is paced by the interval alone.</summary>
    public float shotDelay = 1;
    public int killFireCount = 6;

    private float lastShotTime;
    private float LastFixedFireTime;
    private int count;
    private int currentKillFireCount;

    /// <summary>When the last burst was completed, for the tree's debug view.</summary>
    public float LastBurstTime => lastShotTime;

    private PrisonWarden? Warden => ActionOwner as PrisonWarden;

    public override void OnStart()
    {
        base.OnStart();
        (FixedFireCount, FixedFireInterval, currentKillFireCount) = (Record.fixedFireCount, Record.shotSpeed, 0);
        FixedFire();
        ActionOwner.ChangeStation(AIState.Attack);
        Play(AIAnimType.Attack, "Boss3_attack", blend: 0.1f);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Warden is not { OnAttack: true })
            return Success;
        if (Foe is null || Foe.isDead)
            return Running;
        if (Time.Elapsed - LastFixedFireTime > FixedFireInterval)
            FixedFire();
        return Running;
    }

    public override void OnLateUpdate() => TurnTheChestToTheFoe();

    public override void OnEnd()
    {
        base.OnEnd();
        Warden?.playEludeAnim = false;
    }

    private void FixedFire()
    {
        if (ActionOwner.hp <= 0)
            return;
        Warden?.Fire();
        if (++currentKillFireCount == killFireCount && AiCtrl.FightingCtrl is { } fighting)
            fighting.OnKillTimerComplete(fighting.Target);
        Mind.CurrentState = AIState.Attack;
        count++;
        LastFixedFireTime = Time.Elapsed;
        if (count == FixedFireCount)
            lastShotTime = Time.Elapsed;
    }
}

/// <summary>The warden reloads behind his shelter, out of his guard, for <see cref="TimeActionBase.CastTime"/>.</summary>
public sealed class Boss03Reload : TimeActionBase
{
    public override void OnStart()
    {
        var clip = (ActionOwner as PrisonWarden)?.eludeDirection switch
        {
            EludeDirection.Right => "Boss3_Y_SD",
            EludeDirection.Left => "Boss3_Z_SD",
            _ => null,
        };
        Play(AIAnimType.Special, clip, blend: 0.1f);
        AiCtrl.FightingCtrl?.IsDefined = false;
        base.OnStart();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        AiCtrl?.FightingCtrl?.IsDefined = true;
    }
}
