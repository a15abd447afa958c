namespace FrameWork;

/// <summary>One of a tank's tracks. The tank counts their breaking and takes the damage itself.</summary>
public sealed class TankTracks : VehiclePart
{
    protected override Vector3 TipOffset => new(-0.5f, 0, 0);

    protected override void Break(Vector3 point)
    {
        PropShow.Effect(EffectName.Hit_Tank, point);
        LevelWorld.Effects?.Play(EffectName.Tank_HeiYan, point, Vector3.Up, Vector3.Zero, Transform);
        EventCenter.Dispatch(ConstKey.Event_TankTracksBomb);
    }
}

/// <summary>A tank's open hatch: one hit destroys the tank.</summary>
public sealed class TankTurret : VehiclePart
{
    private const float Damage = 100;

    protected override Vector3 TipOffset => new(0, -0.5f, -0.24f);

    protected override void Break(Vector3 point)
    {
        if (aiBase is not { } tank)
            return;
        PropShow.Effect(EffectName.Exp_Tank, tank.aiView.Transform.Position);
        Hurt(tank, Damage);
    }
}
