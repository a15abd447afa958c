/*
 * Checks how clips are read from YAML and sampled, without a player for the most part. Clip texts
 * are written into the asset index, loaded, and sampled on a figure at a given time, or expected
 * to fail with a message that names the line. Further tests cover curve smoothing, lookup of
 * component calls, limb reach and marker pins. Only the pin test lets the engine step, because its
 * figure plays its clip through a ClipPlayer.
 */
using Windage.Engine.Animation;
using Windage.Engine.Content;

namespace Windage.Engine.Tests.Animation;

public sealed class ClipTests : AnimationTest
{
    /// <summary>
    /// Positions are scaled by the rig's unit, so 10 becomes 0.1. In a symmetric loop the left foot
    /// does at half time what the right did at the start, with X flipped: step's right foot at
    /// (-10, 0, -50) gives (0.1, 0, -0.5) at 0.5. A tilde mirrors a pose, so the right foot's 30 in
    /// out becomes -0.3 on the left. Reversed, time 0.75 reads the key at 25%.
    /// </summary>
    [Theory]
    [InlineData("step", 0, 0.1f, 0.5f)]
    [InlineData("step", 0.5f, 0.1f, -0.5f)]
    [InlineData(
        "{ loop: true, symmetric: true, keys: { 20%: { footL.at: [10, 0, 0], footR.at: [-10, 0, 0] } } }",
        0,
        0.1f,
        0
    )]
    [InlineData("{ from: step, length: 4 }", 2, 0.1f, -0.5f)]
    [InlineData("{ from: step, hold: ~out }", 0, -0.3f, 0)]
    [InlineData("{ from: step, hold: out, mirror: true }", 0.5f, -0.3f, 0)]
    [InlineData("{ keys: { 25%: ~out, 1: { footL.at: [0, 0, 0] } }, reverse: true }", 0.75f, -0.3f, 0)]
    [InlineData("{ waves: { footL.at: [[0, 0, 20], 2] } }", 0.125f, 0, 0.2f)]
    public void Clips_are_made_from_poses_and_other_clips(string yaml, float time, float x, float z)
    {
        Assets.Index.AddText(
            "Walks/rig.poses.yaml",
            "{ unit: 0.01, nodes: { footL: a, footR: b }, poses: { out: { footR.at: [30, 0, 0] } } }"
        );
        Assets.Index.AddText(
            "Walks/step.clip.yaml",
            "{ loop: true, symmetric: true, keys: { 0: { footL.at: [10, 0, 50], footR.at: [-10, 0, -50] } } }"
        );

        // The clip lies a folder below the rig and step, so both must be found from further down.
        Write<AnimationClip>("Walks/Slow/test.clip.yaml", yaml).Sample(Figure, time);

        AssertNear(new Vector3(x, 0, z), A.LocalPosition);
    }

    [Fact]
    public void A_smooth_curve_neither_overshoots_nor_leaves_a_hold()
    {
        // A steep rise followed by a flat stretch is where a smooth curve would tend to swing past
        // its keys.
        var channel = new ClipChannel(
            new("a", ChannelKind.Position),
            [new(0, Vector4.Zero), new(0.1f, Vector4.One), new(1, Vector4.One), new(2, Vector4.Zero)]
        );

        for (var time = 0f; time < 2; time += 0.01f)
            Assert.InRange(channel.ValueAt(time).X, time is >= 0.1f and <= 1 ? 1 : 0, 1);
    }

    [Theory]
    [InlineData("pose: nobody", "unknown pose")]
    [InlineData("lenght: 2", "did you mean 'length'")]
    [InlineData("keys: { 2: { a: [0, 0, 0] } }", "outside")]
    [InlineData("pose: { a: [0, 0] }", "2 numbers")]
    [InlineData("pose: { a.TestRecorder.Volume: 1 }", "can be animated")]
    [InlineData("events: { 0: NoSuchCall }", "no component")]
    [InlineData("from: bad", "made from itself")]
    public void Mistakes_name_their_line(string yaml, string message)
    {
        var error = Assert.Throws<ContentException>(() => Write<AnimationClip>("bad.clip.yaml", "loop: true\n" + yaml));

        Assert.Contains(message, error.Message);
        Assert.Contains("bad.clip.yaml:2", error.Message);
    }

    [Fact]
    public void A_call_is_looked_for_on_every_component_by_its_name_alone()
    {
        var calls = YamlValue.Parse("[Note first, NoSuchCall]", "calls.yaml").AsList();
        Assert.Equal(new ComponentCall("Note", "first"), YamlBinder.Read<ComponentCall>(calls[0]));
        // This first failure also takes the one-time costs, so that the second one below measures
        // only what a repeated lookup allocates.
        Assert.Throws<ContentException>(() => _ = YamlBinder.Read<ComponentCall>(calls[1]));

        // The runtime keeps what it is asked of each type: asked for every public method of every component type, it
        // made and kept thousands of them, and handed each list over as a copy.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<ContentException>(() => _ = YamlBinder.Read<ComponentCall>(calls[1]));
        // The count is for this thread alone, so other threads do not disturb it. The 16 KB must
        // also hold the exception.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * 1024);
    }

    /// <summary>
    /// The two limb pieces of 0.4 and the palm's 0.1 reach 0.9 at most. The first two targets are
    /// 0.5 away and can be met; the one 3 away cannot.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.4f, true)]
    [InlineData(0, 0.5f, true)]
    [InlineData(-3, 0, false)]
    public void A_limb_reaches_its_target_with_the_joint_towards_the_hint(float y, float z, bool isInReach)
    {
        // The figure is turned by 70 degrees so that mixing up world and local space would show,
        // and the palm by 90 so that the tip, not the hand, must be lined up.
        var figure = Make(
            """
            rot: [0, 70, 0]
            children:
              upper: { children: { lower: { at: [0, -0.4, 0], children: { hand: { at: [0, -0.4, 0], children: { palm: { at: [0, -0.1, 0], rot: [90, 0, 0] } } } } } } }
              reach: { LimbReach: { end: hand, tip: palm, hint: [1, 0, 0] } }
            """
        ).Transform;

        Write<AnimationClip>("reach.clip.yaml", $"pose: {{ reach: [0, {y}, {z}, 10, 20, 30] }}")
            .Sample(figure.Owner, 0);

        var (palm, reach) = (figure.FindDescendant("palm")!, figure.Find("reach")!);
        Assert.Equal(isInReach, Vector3.Distance(reach.Position, palm.Position) < 1e-3f);
        // The direction must match even when the target is too far away.
        AssertNear(reach.Forward, palm.Forward);
        Assert.True(figure.InverseTransformPoint(figure.FindDescendant("lower")!.Position).X > 0);
    }

    [Fact]
    public void A_pinned_hand_finds_the_marker_of_a_replaced_gun()
    {
        var figure = Make(
            "{ ClipPlayer: { clip: { loop: true, pose: { hand.at: [0, 1, 0] } } }, children: { hand: { MarkerPin: { markers: [grip], weights: [1, 0, 0] } } } }"
        );

        foreach (var z in new[] { 2f, 3f })
        {
            // The second pass uses another z, so a hand still tied to the destroyed gun's marker
            // would miss. Height 1 comes from the clip.
            var gun = Make($"children: {{ grip: {{ at: [0, 0, {z}] }} }}");
            gun.Transform.SetParent(figure.Transform);
            Step(2);
            AssertNear(new Vector3(0, 1, z), figure.Transform.Find("hand")!.LocalPosition);
            gun.Destroy();
        }
    }
}
