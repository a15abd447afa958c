namespace Windage.Engine;

/// <summary>The device's gyroscope. A desktop has none; a host or a test that has one writes its readings here.</summary>
public sealed class Gyroscope
{
    public static Gyroscope Current => Runtime.Get<Gyroscope>();

    public bool IsPresent { get; set; }
    public bool IsEnabled { get; set; }

    /// <summary>Seconds between readings.</summary>
    public float UpdateInterval { get; set; }

    /// <summary>Radians a second about each of the device's axes.</summary>
    public Vector3 RotationRate { get; set; }
    public Quaternion Attitude { get; set; } = Quaternion.Identity;
}
