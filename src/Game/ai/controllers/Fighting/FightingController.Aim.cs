using Game.Monster.AI;

namespace FrameWork;

// Turning the chest towards the target, on top of the frame's pose.
public partial class FightingController
{
    private GamePlay? _aimingOn;

    public Transform? chest;

    /// <summary>How long an arena bot has been aiming; its tasks reset it.</summary>
    public float animingBase;

    /// <summary>Whether it keeps aiming in every frame.</summary>
    public bool IsAiming => _aimingOn is not null;

    private Vector3? AimPoint =>
        m_target switch
        {
            Role role when role.Exists() => (role.beAimingPoint ?? role.Transform).Position,
            AIBase { destroyed: false } ai when ai.aiView.Exists() => ai.aiView.Transform.Position,
            _ => null,
        };

    // A pose that is not written afresh each frame would be turned further and further.
    private bool IsPosed =>
        !_owner.isDead && chest.Exists() && _owner.AiCtrl?.AnimCtrl?.animator is { IsActiveAndEnabled: true };

    /// <summary>Keeps aiming in every frame until told otherwise.</summary>
    public void RegistRotation()
    {
        UnRegistRotation();
        _aimingOn = GamePlay.Instance;
        _aimingOn.OnGameLateUpdate += KeepAiming;
    }

    /// <summary>For a task's late step; a chest that is aimed twice would overshoot.</summary>
    public void AimChestThisFrame()
    {
        if (!IsAiming)
            UpDateChestRotation();
    }

    public void UnRegistRotation()
    {
        _aimingOn?.OnGameLateUpdate -= KeepAiming;
        _aimingOn = null;
    }

    /// <param name="reset">Turns the body, but leaves the chest as the clip has it.</param>
    public virtual void UpDateChestRotation(bool reset = false)
    {
        if (_owner.AiInfo.aimingAnim?.animName is "Zuo_Motorcycle_Aim_Man" or "Zuo_Motorcycle_AimLeft_Man")
            return;
        if (!IsPosed || m_target is not { isDead: false } || AimPoint is not { } point)
            return;
        var body = _owner.aiView.Transform;
        if ((point - body.Position).Flat() is var level && level != Vector3.Zero)
            body.Rotation = Rotations.Look(level);
        if (!reset)
            TurnChest(point, 1);
    }

    /// <summary>Sweeps from the pose to the target at the bot's aiming speed.</summary>
    public virtual void UpDateChestRotationPVP()
    {
        if (IsFreeze || !IsPosed || _owner is not PVPAttacker bot || AimPoint is not { } point)
            return;
        animingBase += Time.Delta;
        TurnChest(point, MathF.Min(1, animingBase * bot.pvpAIInfo.amingSpeed));
    }

    private void KeepAiming() => UpDateChestRotation();

    private void TurnChest(Vector3 point, float share)
    {
        var body = _owner.aiView.Transform;
        var offset = body.InverseTransformDirection(point - body.Position);
        var ahead = MathF.Abs(offset.Z);
        var yaw = MathF.Atan2(offset.X, ahead) * Maths.RadToDeg;
        var pitch = -MathF.Atan2(offset.Y, ahead) * Maths.RadToDeg;
        chest!.Rotation =
            Rotations.AroundAxis(body.Up, yaw * share)
            * Rotations.AroundAxis(body.Right, pitch * share)
            * chest.Rotation;
    }
}
