using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Stands and takes aim. From here on its chest follows the target.</summary>
public sealed class AimingTarget : TimeActionBase
{
    private bool HasGun => HeldWeapon is not (null or CloseWeapon);

    public override void OnStart()
    {
        base.OnStart();
        Legs.StopMove();
        if (!HasGun)
            return;
        CastTime =
            ActionOwner is Killer
                ? Util.ToFloat(TreeParameter(1))
                : Rng.Range(Record.aimmingMinTime, Record.aimmingMaxTime);
        if (WeaponClips.Aiming(Record, HeldWeapon) is { } clip)
            Play(AIAnimType.Attack, clip);
        else if (HeldWeapon?.Type == AIWeaponType.RPG)
        {
            EventCenter.Dispatch(ConstKey.Event_WillThrowGrenade, ActionOwner, GrenadeName.RPG, CastTime + 1);
            GameDebug.Log("显示RPG图标");
        }
        AiCtrl.FightingCtrl?.RegistRotation();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (HeldWeapon is AISniperWeapon rifle && FoeBody is not null)
            rifle.Aim(FoeBody);
        return HasGun ? base.OnUpdate() : Success;
    }

    public override void OnEnd() => (HeldWeapon as AISniperWeapon)?.StopAim();
}

/// <summary>A sniper holds his aim until the tree moves on; other gunmen are done at once.</summary>
public sealed class SniperAim : MAction
{
    public override BehaviourStatus OnUpdate() =>
        DoneWhen(ActionOwner is HumanAttacker { EnemyWeapon: { Type: not AIWeaponType.SniperGun01 } });

    public override void OnEnd() => (HeldWeapon as AISniperWeapon)?.StopAim();
}

/// <summary>A sniper's laser wanders about his target; other gunmen are done at once.</summary>
public sealed class SniperSeekTarget : TimeActionBase
{
    public override void OnStart()
    {
        base.OnStart();
        if (HeldWeapon is AISniperWeapon rifle && FoeBody is not null)
            rifle.SeekTarget(FoeBody);
        else if (HeldWeapon?.Type == AIWeaponType.RPG)
            Play(AIAnimType.Attack, "Warker_Man_attack_standby");
    }

    public override BehaviourStatus OnUpdate() =>
        HeldWeapon?.Type == AIWeaponType.SniperGun01 ? base.OnUpdate() : Success;

    public override void OnLateUpdate() => AiCtrl.FightingCtrl?.AimChestThisFrame();

    public override void OnEnd() => (HeldWeapon as AISniperWeapon)?.StopSeek();
}

/// <summary>Turns to where its target stood when the turn began.</summary>
public sealed class RotateToTarget : MAction
{
    private const float rotationEpsilon = 0.5f;

    /// <summary>In degrees a second; taken from the owner at each start.</summary>
    public float rotationSpeed = 20;
    private Quaternion rotation;

    public override void OnStart()
    {
        rotationSpeed =
            pvpAttacker?.pvpAIInfo.findSpeed ?? (ActionOwner as GVEAIBase)?.gveAIInfo.turnSpeed ?? Record.turnSpeed;
        if (rotationSpeed == 0)
            GameDebug.LogError("转向速度为0--->>>" + Record.ID);
        rotation = FoeBody is { } foe ? Facing(foe.Position) : Transform.Rotation;
    }

    public override BehaviourStatus OnUpdate()
    {
        if (
            Foe is not { isDead: false }
            || Record.aimingAnim?.animName is "Zuo_Motorcycle_Aim_Man" or "Zuo_Motorcycle_AimLeft_Man"
        )
            return Success;
        // Without a speed it would never get there, nor would it while its aim holds it to a target that has moved.
        var isInstant = rotationSpeed <= 0 || AiCtrl.FightingCtrl is { IsAiming: true };
        Transform.Rotation = Rotations.TurnTowards(Transform.Rotation, rotation, rotationSpeed * Time.Delta);
        if (!isInstant && Rotations.Angle(Transform.Rotation, rotation) >= rotationEpsilon)
            return Running;
        Transform.Rotation = rotation;
        return Success;
    }
}
