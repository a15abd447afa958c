namespace FrameWork;

/// <summary>Spins its node in the plane of the screen, on game time.</summary>
public sealed class RotateZ : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 100;

    protected override void Update() =>
        Transform.LocalEulerAngles = new(0, 0, Transform.LocalEulerAngles.Z + speed * Time.Delta);
}
