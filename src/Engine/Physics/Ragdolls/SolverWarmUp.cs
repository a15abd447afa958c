using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Windage.Engine.Physics;

/// <summary>
/// Drops a jointed figure onto a floor of faces and a box, in a world of its own, on another thread, while a scene
/// loads. Otherwise the solver, the contacts between our own shapes and the collections that keep them are compiled,
/// for a tenth of a second or more, at the very moment of the first kill. The lobby's figure brings it while the
/// start's screen still shows, but no kill comes before a battle: it then waits until the frames have been capped again
/// for a second, by when the lobby's first frames are drawn, so that the start's own work has the processors to itself.
/// </summary>
internal sealed class SolverWarmUp
{
    private const int Limbs = 8;
    private const double SettledSeconds = 1;

    private readonly IDisposable? _waiting;
    private double _cappedSince = double.NaN;

    public SolverWarmUp()
    {
        if (App.IsFrameCapLifted)
            _waiting = Schedule.EveryFrame(BeginOnceSettled);
        else
            Begin();
    }

    private void BeginOnceSettled()
    {
        if (App.IsFrameCapLifted)
        {
            _cappedSince = double.NaN;
            return;
        }
        if (double.IsNaN(_cappedSince))
            _cappedSince = Time.RealElapsedExact;
        if (Time.RealElapsedExact - _cappedSince < SettledSeconds)
            return;
        _waiting?.Dispose();
        Begin();
    }

    /// <summary>The figure's fall on its own thread, once begun.</summary>
    internal Task? Falling { get; private set; }

    // The world is its own and shares nothing, so the main thread goes on meanwhile.
    private void Begin() => Falling = Background.Run(() => Log.Guard(Run));

    internal static void Run()
    {
        UseCollections();
        DropFigure();
    }

    // Those that a fall fills, closed over the engine's own types.
    private static void UseCollections()
    {
        var face = new Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ);
        Precompiler.UseDictionary<(Collider?, Triangle?), object?>((null, face), null);
        Precompiler.UseDictionary<(Collider?, Collider?), Collision>((null, null), default);
        Precompiler.UseList<(Transform?, Transform?, Vector3, Quaternion)>(
            (null, null, Vector3.Zero, Quaternion.Identity)
        );
        Precompiler.UseSet(1UL);
        // The stack that a falling body's first step grows.
        Precompiler.Prepare([typeof(Stack<int>)]);
        var ball = Convex.Sphere(Vector3.Zero, 1);
        _ = ball == Convex.Sphere(Vector3.UnitY, 1);
        // And a ball swept at each kind of shape, as a flying arrow's path is swept at what it passes.
        _ = ball.Sweep(Convex.Sphere(Vector3.UnitZ * 4, 1), Vector3.UnitZ, out _, out _, out _);
        _ = ball.Sweep(
            new Triangle(Vector3.UnitZ * 4, Vector3.UnitZ * 4 + Vector3.UnitX, Vector3.UnitZ * 4 + Vector3.UnitY),
            Vector3.UnitZ,
            out _,
            out _,
            out _
        );
    }

    private static void DropFigure()
    {
        using var world = Simulation.NewWorld();
        Floor(world);
        var pelvis = Limb(world, 1.2f);
        for (var i = 1; i < Limbs; i++)
        {
            var limb = Limb(world, 1.2f + 0.3f * i);
            world.CreateConstraint<BallSocket>(pelvis, limb).Initialize(limb.Position);
            world.CreateConstraint<AngularServo>(pelvis, limb).Initialize();
            if (i % 2 == 0)
                world.CreateConstraint<HingeAngle>(pelvis, limb).Initialize(Vector3.UnitX, AngularLimit.Fixed);
            else
            {
                world
                    .CreateConstraint<ConeLimit>(pelvis, limb)
                    .Initialize(Vector3.UnitY, AngularLimit.FromDegree(0, 10));
                world.CreateConstraint<TwistAngle>(pelvis, limb).Initialize(Vector3.UnitY, Vector3.UnitY);
            }
            pelvis = limb;
        }
        for (var step = 0; step < 30; step++)
            world.Step(1 / 60f, multiThread: false);
        world.Remove(pelvis);
        world.Step(1 / 60f, multiThread: false);
    }

    private static void Floor(World world)
    {
        Fixed(world, Vector3.Zero)
            .AddShape(
                new BodyShape<Triangle>(null!, new(new(-4, 0, -4), new(4, 0, -4), new(0, 0, 4))),
                MassInertiaUpdateMode.Preserve
            );
        Fixed(world, new(0, -0.5f, 0))
            .AddShape(
                new BodyShape<Convex>(null!, new(Vector3.Zero, Quaternion.Identity, new(4, 0.5f, 4))),
                MassInertiaUpdateMode.Preserve
            );
    }

    private static RigidBody Fixed(World world, Vector3 position)
    {
        var body = world.CreateRigidBody();
        (body.MotionType, body.Position) = (MotionType.Static, position);
        return body;
    }

    // Capsules, as the figures' bones are.
    private static RigidBody Limb(World world, float height)
    {
        var body = world.CreateRigidBody();
        body.AddShape(
            new BodyShape<Convex>(null!, new(Vector3.Zero, Quaternion.Identity, new(0, 0.2f, 0), 0.1f)),
            MassInertiaUpdateMode.Preserve
        );
        body.SetMassInertia(JSymmetricMatrix.CreateScale(new Vector3(0.1f)), 5);
        (body.Position, body.Velocity, body.EnableCcd) = (new(0.05f * height, height, 0), -4 * Vector3.UnitY, true);
        body.Damping = (0.01f, 0.01f);
        return body;
    }
}
