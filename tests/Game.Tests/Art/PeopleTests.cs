/*
 * Checks the shipped figures, gaits and guns by posing or simulating them and measuring where
 * their nodes end up. Gaits and gun poses are sampled straight from clips at chosen times, while
 * the look test steps the game so that physics takes part. The assets are listed from their
 * folders, so a newly added look, gait or gun is tested without a change here.
 */
using Windage.Engine.Animation;
using Windage.Engine.Modelling;
using Windage.Engine.Physics;

namespace Windage.Game.Tests.Art;

[RunsLong]
public sealed class PeopleTests
{
    private const string Clips = "Chapter1/Ani/Human";

    [Fact]
    public void Feet_on_the_ground_do_not_slide_at_a_gaits_pace() =>
        Scenario.RunBare(game =>
        {
            var figure = Assets.Instantiate("People/Looks/Clerk");
            var foot = figure.Transform.FindDescendant("Bip001 L Foot")!;
            foreach (
                var gait in Assets
                    .List<AnimationClip>(Clips)
                    .Select(Assets.Load<AnimationClip>)
                    .Where(clip => clip.Pace != 0)
            )
            {
                // The left foot's stride on the ground, wherever in the cycle it falls: a mirrored gait plants it in
                // the second half, and its stride may run on over the loop's end.
                List<float> planted = [],
                    stride = [];
                // Two cycles are sampled so that a stride across the loop's end is seen whole: in
                // a gait of 1 s, one from 0.8 to 1.2 would otherwise be cut into two pieces.
                for (var time = 0f; time < gait.Length * 2; time += 0.01f)
                {
                    gait.Sample(figure, time % gait.Length);
                    // The clip moves the figure nowhere, so its travel is added: at a pace of 1.5,
                    // a planted foot goes back 0.15 in 0.1 s while the pace adds 0.15, and the sum
                    // stays the same. Time is not wrapped here, as the sum would jump at the
                    // loop's end.
                    if (foot.Position.Y < 0.085f)
                        stride.Add(foot.Position.Z + gait.Pace * time);
                    else if (stride.Count > 0)
                    {
                        // Only the longest stride is judged, which leaves out pieces cut off by
                        // the start of the sampling.
                        if (stride.Count > planted.Count)
                            planted = stride;
                        stride = [];
                    }
                }
                // More than 3 samples are asked for first: a foot that never comes down leaves the
                // list empty, and Max would throw on it.
                Assert.True(planted.Count > 3 && planted.Max() - planted.Min() < 0.03f, $"{gait} slides or floats.");
            }
        });

    [Fact]
    public void Every_look_is_one_mesh_that_can_be_shot_in_the_head_and_falls() =>
        Scenario.RunBare(game =>
        {
            // The box is 1 thick and centred at -0.5, so its top lies at height 0, where the
            // figures stand.
            new SceneObject("Ground") { Layer = Layers.Ground }.Add(
                new BoxCollider { Size = new(1000, 1, 200), Center = new(0, -0.5f, 0) }
            );
            var figures = Assets.List<Template>("People/Looks").ConvertAll(path => Assets.Instantiate(path));
            for (var i = 0; i < figures.Count; i++)
                figures[i].Transform.Position = new Vector3(i * 3, 0, 0);
            game.Step(2);

            foreach (var figure in figures)
            {
                Assert.Single(figure.GetAllInChildren<Model>());
                var head = figure.Transform.FindDescendant("HeadPoint")!.Position;
                // The ray starts 50 in front of the head and runs back through it. The mask leaves
                // only colliders on the NPC layer to be hit.
                Assert.True(
                    PhysicsQuery.Raycast(
                        new Ray(head + Vector3.UnitZ * 50, -Vector3.UnitZ),
                        out var hit,
                        100,
                        LayerMask.Of(Layers.NPC)
                    )
                );
                Assert.Equal("Bip001 Head", hit.Collider.Owner.Name);

                // The ragdoll is set to dead before the hit, so that nothing holds the figure up
                // during the 3 seconds that follow.
                var puppet = figure.GetInChildren<Ragdoll>()!;
                (puppet.Mode, puppet.State) = (RagdollMode.Active, RagdollState.Dead);
                puppet.MuscleOf(hit.Collider.Transform).Hit(5, -Vector3.UnitZ * 7000, hit.Point);
            }
            game.StepSeconds(3);
            Assert.All(
                figures,
                figure => Assert.InRange(figure.Transform.FindDescendant("HeadPoint")!.Position.Y, 0, 0.5f)
            );
        });

    [Fact]
    public void The_players_hands_reach_every_gun_and_its_sight_comes_to_the_eye() =>
        Scenario.RunBare(game =>
        {
            // Takes only templates whose folder and name agree, as in Gun/X/X; others under Gun
            // are skipped.
            foreach (
                var path in Assets
                    .List<Template>("Gun")
                    .Where(path => path.Split('/') is [_, var folder, var name] && folder == name)
            )
            {
                var arms = Assets.Instantiate("Role/Arms/Player_Hand");
                // Looks the node up at each call, so it gives the position in the pose sampled
                // last.
                Vector3 At(string node) => arms.Transform.FindDescendant(node)!.Position;
                Assets.Instantiate(path, arms.Transform.FindDescendant("gunRoot")).Transform.LocalEulerAngles =
                    new Vector3(90, 0, 0);

                Assets.Load<AnimationClip>("Role/Arms/Sniper/FP_Idle").Sample(arms, 0);
                Assert.True(
                    Vector3.Distance(At("L Palm"), At("foreGrip")) + Vector3.Distance(At("R Palm"), At("grip")) < 0.01f,
                    $"{path} is out of reach."
                );

                Assets.Load<AnimationClip>("Role/Arms/Sniper/FP_Open").Sample(arms, 1);
                // Length measures from the world's origin, which is where the eye is taken to be
                // for arms that were never moved.
                Assert.InRange(At("scopePoint").Length(), 0, 0.02f);
            }
        });
}
