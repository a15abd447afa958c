namespace FrameWork;

/// <summary>Reports how the device is held, and how far it has turned between calls.</summary>
public sealed class GyroscopeController : Component
{
    private static GyroscopeController? instance
    {
        get => Own.instance;
        set => Own.instance = value;
    }

    private bool gyinfo;
    private Vector3 lastAngle;

    public static GyroscopeController Instance =>
        instance ??= new SceneObject(nameof(GyroscopeController)).Add<GyroscopeController>();

    public Vector3 startAngle { get; private set; }

    /// <summary>An angle's distance from 0, between 0 and 180.</summary>
    public static float SetAngle(float degrees) => MathF.Abs(Maths.DeltaAngle(0, degrees));

    public void SetEnableGyro(bool enabled) => Gyroscope.Current.IsEnabled = enabled;

    public Vector3 GetAngle() => gyinfo ? Gyroscope.Current.Attitude.ToEuler() * new Vector3(-1, -1, 1) : Vector3.Zero;

    public void SetStartAngle() => startAngle = GetAngle();

    /// <summary>How far each axis has turned, either way, since the last call.</summary>
    public Vector3 GetCurrentAngle()
    {
        var angle = GetAngle();
        var turn = angle - lastAngle;
        lastAngle = angle;
        return new Vector3(SetAngle(turn.X), SetAngle(turn.Y), SetAngle(turn.Z));
    }

    protected override void Created()
    {
        gyinfo = Gyroscope.Current.IsPresent;
        SetEnableGyro(true);
    }

    protected override void Destroyed() => instance = null;

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public GyroscopeController? instance;
    }
}
