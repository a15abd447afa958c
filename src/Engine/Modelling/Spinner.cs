namespace Windage.Engine.Modelling;

/// <summary>Turns its node steadily: a rotor, a fan.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees a second about the node's own axes.</summary>
    [Main]
    public Vector3 Speed { get; set; }

    /// <summary>The share of that speed at which it runs now.</summary>
    public float Throttle { get; set; } = 1;

    protected override void Update() => Transform.Rotate(Speed * (Throttle * Time.Delta));
}
