using System.Numerics;
using FrameWork;

namespace Windage.Dev.Missions;

// Putting the crosshair itself on a point, as a player does to mark what a skill is aimed at.
public sealed partial class MissionBot
{
    /// <summary>Moves the mouse a frame's worth towards the point; the degrees by which the eye's line is still off.</summary>
    public float SightOn(Vector3 point)
    {
        if (Player.player.role?.camera.environCamera.camera is not { } eye)
            return float.MaxValue;
        var error = YawAndPitch(point - eye.Transform.Position) - YawAndPitch(eye.Transform.Forward);
        error.X = MathF.IEEERemainder(error.X, 360);
        var turn = error.Length() > FastestTurn ? Vector2.Normalize(error) * FastestTurn : error;
        Devices.MoveBy(turn / (DegreesPerPixel * eye.FieldOfView));
        return error.Length();
    }
}
