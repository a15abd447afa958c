namespace FrameWork;

/// <summary>The view of something with seats.</summary>
public class VehicleTransform : AITransform
{
    protected const float WreckMass = 100;

    private const float CrashLift = 200;
    private static readonly Vector3 CrashSpin = new(100, 380, 0);

    /// <summary>The seats; the driver's is first.</summary>
    public Transform[] LoadNpcPoints = [];

    /// <summary>The wheels.</summary>
    public Transform[] LunTaiPoints = [];

    /// <summary>How many of the seats, from the first, are in a cabin. The dead slump in those, and fall from the others.</summary>
    public int cabinSeats;

    public bool IsUnderRoof(Transform? seat) =>
        seat is not null && Array.IndexOf(LoadNpcPoints, seat) is >= 0 and var index && index < cabinSeats;

    /// <summary>Hands it to physics with a kick upwards and a spin, both in its own axes.</summary>
    public void Throw(float lift, Vector3 spin, float speed)
    {
        if (Get<Rigidbody>() is not { } body)
            return;
        body.Mass = WreckMass;
        Unleash(body);
        body.AddRelativeForce(Vector3.Up * lift, ForceMode.Acceleration);
        body.AddRelativeForce(Vector3.Forward * speed, ForceMode.VelocityChange);
        body.AddRelativeTorque(spin, ForceMode.Acceleration);
    }

    /// <summary>Sends an aircraft spinning down along its course.</summary>
    protected void SpinDown()
    {
        Transform.SetParent(AIBattle.Root);
        Get<Collider>()?.IsEnabled = true;
        if (canCollisionEnter)
            return;
        canCollisionEnter = true;
        Throw(CrashLift, CrashSpin, parent.AiCtrl?.MoveCtrl?.GetCurrentSpeed() ?? 0);
    }
}
