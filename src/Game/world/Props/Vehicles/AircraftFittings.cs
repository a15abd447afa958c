namespace FrameWork;

/// <summary>Tilts the model, its first child, of a helicopter that is only a prop.</summary>
public sealed class Vehicle_Helicopters_01 : Component
{
    public Vector3 angle = new(-6, 0, 0);

    protected override void Created() => Transform.Children[0].LocalEulerAngles = angle;
}

/// <summary>Makes an aircraft solid as it starts to fall, so that its wreck meets the ground.</summary>
public sealed class FlightVehicleFallingExplosion : Component
{
    public BoxCollider? Collider => Get<BoxCollider>();

    public void Explosion()
    {
        GameDebug.Log("====================>>>> 飞行载具坠落，打开BoxCollider");
        if (Collider is { } box)
            (box.IsEnabled, box.IsTrigger) = (true, false);
    }
}
