/*
 * Kills template figures with a blow and watches their ragdolls fall, settle, be revived and fall
 * again. Kill is the way in: it switches the ragdoll to active and dead and then strikes the
 * muscle of the named bone. The tests then step the simulation and compare bones with bodies,
 * heights and places. Scenery has to be laid before the stepping starts, or nothing would catch
 * the figure.
 */
using Windage.Engine.Physics;

namespace Windage.Engine.Tests.Physics;

public sealed class RagdollTests : PhysicsTest
{
    [Theory]
    [InlineData("head", 70, 1f, false)]
    [InlineData("chest", 400, 1f, true)]
    [InlineData("forearm0", 8000, 1f, false)]
    [InlineData("shin1", 70, 0.1f, false)]
    public void A_struck_figure_falls_the_way_of_the_blow_in_one_piece_and_comes_to_rest(
        string bone,
        float force,
        float timeScale,
        bool onMesh
    )
    {
        // The cast gives the two branches a common type, and the discard is there because only the
        // collider's presence matters.
        _ = onMesh ? (Collider)Terrain((x, _) => x / 20) : Ground();
        (Time.Scale, Time.FixedDelta) = (timeScale, timeScale * 0.02f);
        var figure = Figure().Transform;
        var ragdoll = Kill(figure, bone, force);

        // That is 420 frames at full speed and 4,200 at a tenth, which makes up for the slower
        // clock.
        for (var frame = 0; frame < 7 * 60 / timeScale; frame++)
        {
            Step();
            // The knee's hinge allows 0 to 130 degrees; the check leaves 25 degrees of give at
            // either end.
            Assert.InRange(Maths.DeltaAngle(0, BendOf(figure.FindDescendant("shin0")!)), -25, 155);
            Assert.All(
                ragdoll.Muscles,
                muscle => AssertNear(muscle.Target.Position, muscle.Rigidbody.Transform.Position, 0.25f)
            );
        }
        Assert.True(ragdoll.IsAtRest);
        Assert.All(ragdoll.Muscles, muscle => Assert.InRange(muscle.Target.Position.Y, -0.1f, 0.6f));
        // The blow pushes along positive z, so the struck bone must end up ahead of where the
        // figure stood, but not flung far.
        Assert.InRange(figure.FindDescendant(bone)!.Position.Z, 0.2f, 5);

        static float BendOf(Transform knee) =>
            Vectors.SignedAngle(Vector3.Down, knee.LocalRotation * Vector3.Down, Vector3.Right);
    }

    [Fact]
    public void It_lies_as_it_was_left_until_revived_and_can_then_fall_again()
    {
        Ground();
        var figure = Figure().Transform;
        var (pelvis, head) = (figure.Find("pelvis")!, figure.FindDescendant("head")!);
        var ragdoll = Kill(figure, "head", 70);
        StepSeconds(0.5f);

        ragdoll.IsEnabled = false;
        var left = head.Position;
        // The bones are written upright while the ragdoll is switched off but still dead; the
        // steps after it must bring back the pose it was left in.
        StandUp();
        Step(30);
        AssertNear(left, head.Position);

        (ragdoll.State, ragdoll.Mode, ragdoll.IsEnabled) = (RagdollState.Alive, RagdollMode.Kinematic, true);
        StandUp();
        figure.Position = new(20, 0, 0);
        Step(30);
        AssertNear(new(20, 1.57f, 0), head.Position);
        // The revived figure stands 20 m away, well within this sphere, so an empty result shows
        // that it has nothing left on the ragdoll layer.
        Assert.Empty(PhysicsQuery.OverlapSphere(Vector3.Zero, 50, LayerMask.Of(Layers.RagDoll)));

        Kill(figure, "head", 70);
        StepSeconds(3);
        AssertNear(new(20, 0, 2), head.Position, 2);
        Assert.True(head.Position.Y < 0.4f);

        void StandUp()
        {
            // The template gives its bones no rotation, so identity is their starting pose. Only
            // the pelvis has its position put back.
            foreach (var bone in pelvis.SelfAndDescendants())
                bone.LocalRotation = Quaternion.Identity;
            pelvis.LocalPosition = new(0, 0.95f, 0);
        }
    }

    [Fact]
    public void A_driver_is_not_thrown_out_by_the_car_that_he_sits_in()
    {
        Ground();
        // The block spans heights 0.2 to 1.8 and encloses most of the figure, which therefore
        // starts its fall deep inside another collider.
        Block(new(0, 1, 0), new(2, 1.6f, 4), Layers.Default);
        var figure = Figure().Transform;
        Kill(figure, "head", 0);
        StepSeconds(3);
        AssertNear(Vector3.Zero, figure.Find("pelvis")!.Position, 1);
    }

    [Fact]
    public void A_heap_of_figures_falls_the_same_way_in_every_run()
    {
        // The sequence is lazy: each run is played when Distinct asks for its text, one after
        // another, and Restart gives each a new start.
        var runs = Enumerable
            .Range(0, 6)
            .Select(_ =>
            {
                Restart();
                Terrain((x, z) => MathF.Sin(x) * MathF.Cos(z) / 4);
                var figures = Enumerable.Range(0, 3).Select(_ => Figure().Transform).ToList();
                for (var i = 0; i < figures.Count; i++)
                {
                    // Each figure starts 1 m above the last and slightly aside, so they overlap in
                    // height and land on one another.
                    figures[i].Position = new(i * 0.2f, 0.3f + i, i * 0.5f);
                    Kill(figures[i], "chest", 70);
                }
                StepSeconds(2);
                return string.Join(' ', figures.Select(figure => figure.FindDescendant("head")!.Position));
            });
        Assert.Single(runs.Distinct());
    }

    private static Ragdoll Kill(Transform figure, string bone, float force)
    {
        var ragdoll = figure.Owner.GetInChildren<Ragdoll>()!;
        var part = figure.FindDescendant(bone)!;
        (ragdoll.Mode, ragdoll.State) = (RagdollMode.Active, RagdollState.Dead);
        // The blow is given at a point 1 m to the side of the bone and 1 m behind it. A force of
        // 70 makes a push of 16,800 along z.
        ragdoll.MuscleOf(part).Hit(5, Vector3.Forward * 240 * force, part.Position - new Vector3(1, 0, 1));
        return ragdoll;
    }
}
