/*
 * Turns its object about the vertical axis at 4 degrees a second, reversing at about 5 degrees
 * either side, while isTurnWeapon is set.
 */
namespace FrameWork;

/// <summary>Sways the showcase from side to side, in real time.</summary>
public sealed class RotateSelf : Component
{
    private const float Reach = 5;
    private const float DegreesPerSecond = 4;

    private bool isUp;

    protected override void Update()
    {
        if (!UICommpont.Instance.isTurnWeapon)
            return;
        var yaw = Transform.LocalEulerAngles.Y;
        // Brings wrapped angles below zero: 356 becomes -4, comparable with -Reach.
        if (yaw > 100)
            yaw -= 360;
        // A frame at the limit only flips the direction.
        if (isUp ? yaw <= -Reach : yaw >= Reach)
            isUp = !isUp;
        else
            Transform.RotateAround(
                Transform.Position,
                Vector3.UnitY,
                (isUp ? -DegreesPerSecond : DegreesPerSecond) * Time.UnscaledDelta
            );
    }
}
