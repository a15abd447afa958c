using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Fires at its target, after the frame's aim has been taken.</summary>
public sealed class Attack : BurstActionBase
{
    private AIWeapon? Gatling => HeldWeapon is { Type: AIWeaponType.Gatling } gun ? gun : null;

    public override void OnStart()
    {
        shotDelay = Record.shootingTime;
        Gatling?.StartFire();
        base.OnStart();
    }

    public override void OnLateUpdate() => FireIfDue();

    public override void OnEnd() => Gatling?.EndFire();
}

/// <summary>Fires from a seat, turning to follow its target.</summary>
public sealed class PassengerAttack : BurstActionBase
{
    public override BehaviourStatus OnUpdate()
    {
        var status = base.OnUpdate();
        if (status == Running)
            FireIfDue();
        else
            AiCtrl.FightingCtrl?.UpDateChestRotation();
        return status;
    }

    public override void OnLateUpdate()
    {
        if (FoeBody is { } foe)
            Transform.LookAt(foe.Position);
        AiCtrl.FightingCtrl?.AimChestThisFrame();
    }
}

/// <summary>Fires a pistol for show; nobody dies of it.</summary>
public sealed class PretendToShoot : TimeActionBase
{
    private const float ShotInterval = 0.3f;

    public float stayTime;
    private float currentStayTime,
        _nextShot;

    public override void OnStart()
    {
        (currentStayTime, _nextShot, Mind.CurrentState) = (0, 1, AIState.Attack);
        Play(AIAnimType.Attack, "Shot_Pistol_Shooting");
    }

    public override BehaviourStatus OnUpdate()
    {
        if ((currentStayTime += Time.Delta) >= _nextShot)
        {
            _nextShot += ShotInterval;
            if (ActionOwner is HumanAttacker)
                HeldWeapon?.Fire(ActionOwner);
        }
        return DoneWhen(currentStayTime > stayTime);
    }
}

/// <summary>Lowers its weapon into one of its idle clips.</summary>
public sealed class StopAttack : MAction
{
    public override void OnStart()
    {
        if ((Clips.GetRandomAnimName(AIAnimType.Idle) ?? Record.idleAnim?.Anim) is { } clip)
            Clips.OnIdle(clip, replace: false, blendTime: 2);
        Legs.StopMove();
    }
}

/// <summary>Starts the countdown to its target's death.</summary>
public sealed class StartRunTimer : MAction
{
    public override void OnStart() => AiCtrl.FightingCtrl?.StartRunTimer();
}

/// <summary>Kills the player outright.</summary>
public sealed class PlayerDie : MAction
{
    public override void OnStart()
    {
        if (AIBattle.PlayerRole is { } role)
            role.ChangeHp(role.hp);
    }
}
