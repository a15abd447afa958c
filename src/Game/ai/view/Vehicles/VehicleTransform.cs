namespace FrameWork;

/// <summary>The view of something with seats.</summary>
public class VehicleTransform : AITransform
{
    protected const float WreckMass = 100;

    private static readonly Vector3 CrashLift = new(0, 200, 0);
    private static readonly Vector3 CrashSpin = new(100, 380, 0);

    /// <summary>The seats; the driver's is first.</summary>
    public Transform[] LoadNpcPoints = [];

    /// <summary>The wheels.</summary>
    public Transform[] LunTaiPoints = [];

    /// <summary>Sends an aircraft spinning down along its course.</summary>
    protected void SpinDown()
    {
        Transform.SetParent(AIBattle.Root);
        Get<Collider>()?.IsEnabled = true;
        if (Get<Rigidbody>() is not { } body || canCollisionEnter)
            return;
        canCollisionEnter = true;
        body.Mass = WreckMass;
        Unleash(body);
        body.AddRelativeForce(CrashLift, ForceMode.Acceleration);
        body.AddRelativeForce(
            Vector3.Forward * (parent.AiCtrl?.MoveCtrl?.GetCurrentSpeed() ?? 0),
            ForceMode.VelocityChange
        );
        body.AddRelativeTorque(CrashSpin, ForceMode.Acceleration);
    }
}
