/*
 * Drops, pushes and moves bodies, then checks where they end up and what their listeners hear.
 * Objects are made from short template texts by Make or by the helpers for ground, terrain and
 * blocks, and StepSeconds lets the physics run. Listener notes trigger and collision calls as
 * text, in the order they arrive. The test of a destroyed floor looks instead at whether anything
 * still holds it.
 */
using System.Runtime.CompilerServices;
using Windage.Engine.Physics;

namespace Windage.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsTest
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, -90)]
    public void A_crate_lands_sleeps_and_falls_again_when_the_floor_goes(bool onMesh, float speed)
    {
        Collider floor = onMesh ? Terrain((_, _) => 0) : Ground();
        // The body is on the parent and the box on a child, raised by half its size so that the
        // crate's origin is at its bottom. At -90 the crate moves further in one step than its own
        // height, so it could skip through a thin mesh.
        var crate = Make(
            "{ at: [0.3, 5, 0.7], Rigidbody: 20, children: { hull: { box: { size: 0.6, center: [0, 0.3, 0] } } } }"
        );
        var heard = crate.Add<Listener>().Heard;
        crate.Require<Rigidbody>().Velocity = Vector3.Up * speed;

        StepSeconds(5);
        Assert.InRange(crate.GetInChildren<Collider>()!.Bounds.Min.Y, -0.03f, 0.03f);
        Assert.True(crate.Require<Rigidbody>().IsSleeping);
        Assert.Equal($"hit {floor.Owner.Name}", heard[0]);

        // The crate is asleep by now, so it falls only if losing the floor wakes it. One second of
        // falling makes about 4.9 m.
        floor.IsEnabled = false;
        StepSeconds(1);
        Assert.True(crate.Transform.Position.Y < -3);
    }

    [Fact]
    public void A_floor_that_has_gone_with_the_crate_on_it_is_let_go()
    {
        var floor = LandACrateAndDestroyBoth();
        // Gives the physics a few steps after the destruction to drop what it kept of the contact.
        StepSeconds(0.1f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(floor.IsAlive, "the physics still holds the floor");
    }

    // Apart, so that nothing on the test's own stack holds the floor.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LandACrateAndDestroyBoth()
    {
        var floor = Ground();
        var crate = Make("{ at: [0, 1, 0], Rigidbody: 1, box: 0.5 }");
        StepSeconds(1);
        // The crate must really be lying on the floor, or there would be no contact to let go of.
        Assert.InRange(crate.Transform.Position.Y, 0, 0.5f);
        floor.Owner.DestroyNow();
        crate.DestroyNow();
        return new WeakReference(floor);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.5f)]
    [InlineData(ForceMode.Acceleration, 2)]
    [InlineData(ForceMode.Impulse, 25)]
    [InlineData(ForceMode.VelocityChange, 100)]
    public void A_force_acts_once_by_its_mode_along_the_bodys_own_axis(ForceMode mode, float speed)
    {
        var body = Make("{ rot: [0, 90, 0], Rigidbody: { mass: 4, useGravity: false } }").Require<Rigidbody>();
        // A turn of 90 degrees points the body's forward along x. With mass 4 and a physics step
        // of 0.02 s, Force gives 100 / 4 * 0.02 = 0.5, Acceleration 100 * 0.02 = 2, Impulse 100 /
        // 4 = 25 and VelocityChange the full 100.
        body.AddRelativeForce(new(0, 0, 100), mode);
        StepSeconds(0.5f);
        AssertNear(new(speed, 0, 0), body.Velocity);
        // Allows for a step more or less of movement.
        Assert.Equal(speed / 2, body.Transform.Position.X, speed / 30);
    }

    [Fact]
    public void Torque_constraints_placing_and_the_kinematic_switch_take_effect()
    {
        var body = Make("{ box: 1, Rigidbody: { constraints: [FreezePositionY] } }").Require<Rigidbody>();
        body.AddTorque(new(0, 1, 0), ForceMode.VelocityChange);
        StepSeconds(1);
        // One radian a second is 57.3 degrees after a second; the range leaves room for damping.
        // The frozen height holds the body up against gravity meanwhile.
        Assert.InRange(body.Transform.EulerAngles.Y, 52, 59);
        AssertNear(Vector3.Zero, body.Transform.Position);

        body.Transform.Position = new(9, 9, 9);
        body.Constraints = BodyConstraints.None;
        StepSeconds(1);
        // Free again, the body falls about 4.9 m in a second, from 9 to 4.1.
        AssertNear(new(9, 4.1f, 9), body.Transform.Position, 0.3f);

        body.IsKinematic = true;
        var held = body.Transform.Position;
        StepSeconds(1);
        Assert.Equal(held, body.Transform.Position);
    }

    [Fact]
    public void A_falling_trigger_hears_what_it_passes_and_stops_once_solid()
    {
        Ground().Owner.Name = "street";
        Figure().Transform.Position = new(0, 3, 0);
        Make("{ name: zone, at: [0, 0, 0], box: { size: [9, 0.1, 9], isTrigger: true } }").Add<Listener>();
        var lamp = Make("{ at: [0, 6, 0], box: { size: 0.5, isTrigger: true }, Rigidbody: }");
        var listener = lamp.Add<Listener>();
        // The lamp stays a trigger until it enters the street. After that it stays solid, since &=
        // cannot turn false back into true.
        listener.Entered = other => lamp.Require<Collider>().IsTrigger &= other.Owner.Name != "street";

        StepSeconds(4);
        // Other names are left out, and repeats are dropped so that only the order counts. The
        // check below makes sure that the head was entered just once.
        Assert.Equal(
            ["enter head", "exit head", "enter street", "hit street"],
            listener
                .Heard.Where(line =>
                    line.EndsWith("head", StringComparison.Ordinal) || line is "enter street" or "hit street"
                )
                .Distinct()
        );
        Assert.Single(listener.Heard, "enter head");
        // Half of the box's size of 0.5: the lamp has come to rest on the street although it
        // turned solid only after touching it.
        Assert.Equal(0.25f, lamp.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_trigger_notices_a_moved_collider_only_if_one_of_them_has_a_body()
    {
        var heard = Make("box: { size: 4, isTrigger: true }").Add<Listener>().Heard;
        var car = Block(Vector3.Zero, Vector3.One).Owner;
        // The two overlap from the start, but neither has a body, so nothing is heard.
        Step(5);
        Assert.Empty(heard);

        car.Add(new Rigidbody { IsKinematic = true });
        Step(5);
        // At 9 the car is well outside the trigger, which reaches 2 from its centre.
        car.Transform.Position = new(9, 0, 0);
        Step(5);
        Assert.Equal(["enter block", "exit block"], heard);
    }

    /// <summary>
    /// Turns calls into lines of text that tests can compare.
    /// </summary>
    private sealed class Listener : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Heard { get; } = [];
        public Action<Collider>? Entered { get; set; }

        public void OnTriggerEnter(Collider other)
        {
            Heard.Add($"enter {other.Owner.Name}");
            // Runs after the line is noted, so a handler that changes the collider cannot put
            // later calls ahead of it.
            Entered?.Invoke(other);
        }

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Owner.Name}");

        /// <summary>
        /// A normal within 60 degrees of straight up counts as a hit from above, and others as
        /// grazed.
        /// </summary>
        public void OnCollisionEnter(Collision collision) =>
            Heard.Add($"{(collision.Normal.Y > 0.5f ? "hit" : "grazed")} {collision.Other.Owner.Name}");
    }
}
