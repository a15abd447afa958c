using Jitter2.Dynamics;

namespace Windage.Engine.Physics;

/// <summary>The world axes along and about which a body may not move.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = MotionAxes.LinearX,
    FreezePositionY = MotionAxes.LinearY,
    FreezePositionZ = MotionAxes.LinearZ,
    FreezeRotationX = MotionAxes.AngularX,
    FreezeRotationY = MotionAxes.AngularY,
    FreezeRotationZ = MotionAxes.AngularZ,
    FreezePosition = MotionAxes.Linear,
    FreezeRotation = MotionAxes.Angular,
    FreezeAll = MotionAxes.All,
}
