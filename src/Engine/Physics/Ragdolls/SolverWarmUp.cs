using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Windage.Engine.Physics;

/// <summary>
/// Drops a jointed pair in a world of its own, on another thread, while a scene loads. Otherwise the solver is
/// compiled, for a tenth of a second or more, at the very moment of the first kill.
/// </summary>
internal sealed class SolverWarmUp
{
    // The world is its own and shares nothing, so the main thread goes on loading meanwhile.
    public SolverWarmUp() => _ = Task.Run(DropPair);

    private static void DropPair()
    {
        using var world = new World { SolveMode = SolveMode.Deterministic };
        var floor = Box(0);
        floor.MotionType = MotionType.Static;
        RigidBody lower = Box(1.1f),
            upper = Box(2.5f);
        world.CreateConstraint<BallSocket>(lower, upper).Initialize(upper.Position);
        world.CreateConstraint<AngularServo>(lower, upper).Initialize();
        world.CreateConstraint<HingeAngle>(lower, upper).Initialize(Vector3.UnitX, AngularLimit.Fixed);
        world.CreateConstraint<ConeLimit>(lower, upper).Initialize(Vector3.UnitY, AngularLimit.FromDegree(0, 10));
        world.CreateConstraint<TwistAngle>(lower, upper).Initialize(Vector3.UnitY, Vector3.UnitY);
        (lower.EnableCcd, lower.Velocity) = (true, -10 * Vector3.UnitY);
        for (var i = 0; i < 4; i++)
            world.Step(0.02f, multiThread: false);

        RigidBody Box(float height)
        {
            var body = world.CreateRigidBody();
            body.Position = Vector3.UnitY * height;
            body.AddShape(new BoxShape(1));
            return body;
        }
    }
}
