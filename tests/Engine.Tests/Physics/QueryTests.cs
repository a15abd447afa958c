/*
 * Checks ray casts, sphere casts and overlaps against shapes whose faces can be worked out by
 * hand. Most tests place colliders, query, then move, switch or reshape them and query again
 * without stepping the simulation, so each answer has to reflect the change at once. Figures are
 * probed through NameAt, which looks along the depth axis and gives the name of the first object
 * met. The last test leaves the scene aside and compares BoxTree with a plain search over the same
 * boxes.
 */
using Windage.Engine.Physics;

namespace Windage.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    // The name of the first hit box that a ray along the depth meets at that height and breadth.
    private static string? NameAt(float x, float y) =>
        PhysicsQuery.Raycast(new(new(x, y, -100), Vector3.Forward), out var hit) ? hit.Transform!.Name : null;

    /// <summary>
    /// Both names must exist in the figure, since a bone that is not found would come back as a
    /// null hidden by the exclamation mark.
    /// </summary>
    private static (Transform Figure, Transform First, Transform Second) FigureWith(string first, string second)
    {
        var figure = Figure().Transform;
        return (figure, figure.FindDescendant(first)!, figure.FindDescendant(second)!);
    }

    /// <summary>
    /// Forward is the positive z axis here, so for a hit from the origin the distance equals the
    /// hit's z.
    /// </summary>
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    /// <summary>
    /// The distance is the z of the face nearest the origin. In the second row the quarter turn
    /// brings the 2 m side into the depth, and the scale then doubles its half from 1 to 2, giving
    /// 298. In the third the centre moves to 300 + 2 × 1 and the radius grows to 0.2, giving 301.8.
    /// </summary>
    [Theory]
    [InlineData("box: 2", 299f)]
    [InlineData("box: { size: [2, 2, 6], rotation: [0, 90, 0] }, scale: [1, 1, 2]", 298f)]
    [InlineData("sphere: { radius: 0.1, center: [0, 0, 1] }, scale: 2", 301.8f)]
    [InlineData("capsule: { radius: 0.05, from: [-1, 0, 0], to: [1, 0, 0] }", 299.95f)]
    [InlineData("capsule: { radius: 0.5, to: [0, 0, -2] }", 297.5f)]
    public void Casts_and_overlaps_agree_on_where_a_distant_shape_is(string shape, float distance)
    {
        Make($"{{ at: [0, 0, 300], {shape} }}");

        Assert.True(PhysicsQuery.Raycast(Ahead, out var hit));
        AssertNear(new(0, 0, distance), hit.Point);
        AssertNear(Vector3.Back, hit.Normal, 0.01f);
        Assert.True(PhysicsQuery.SphereCast(Ahead, 0.5f, out hit));
        // The distance is how far the sphere's centre travels, so it stops one radius, 0.5, before
        // the face, while the hit point is on the face itself.
        Assert.Equal(distance - 0.5f, hit.Distance, 0.02f);
        AssertNear(new(0, 0, distance), hit.Point, 0.05f);
        AssertNear(Vector3.Back, hit.Normal, 0.1f);
        // The sphere reaches 0.1 past the face and must find the shape; the box on the next line
        // is centred 1.1 before it and must fall short.
        Assert.Single(PhysicsQuery.OverlapSphere(new(0, 0, distance - 0.9f), 1));
        Assert.Empty(PhysicsQuery.OverlapBox(new(0, 0, distance - 1.1f), Vector3.One, Quaternion.Identity));
        Assert.False(PhysicsQuery.Raycast(Ahead, out _, distance - 0.01f));
        // A ray that starts 0.02 inside the shape does not report it, neither at its start nor on
        // the way out.
        Assert.False(PhysicsQuery.Raycast(new(new(0, 0, distance + 0.02f), Vector3.Forward), out _));
    }

    [Fact]
    public void All_hits_come_nearest_first_and_heed_layers_triggers_and_switches()
    {
        var far = Block(new(0, 0, 30), Vector3.One);
        var near = Block(new(0, 0, 10), Vector3.One, Layers.NPC);
        var zone = Block(new(0, 0, 20), Vector3.One);
        zone.IsTrigger = true;
        Block(new(0, 0, 5), Vector3.One, Layers.IgnoreRaycast);
        Block(new(0, 0, 6), Vector3.One).IsEnabled = false;

        Assert.Equal([near, zone, far], PhysicsQuery.RaycastAll(Ahead).Select(hit => hit.Collider));
        // The mask leaves out the near block's NPC layer. The zone shares the far block's layer,
        // so it is the trigger switch that drops it.
        Assert.Equal(
            [far],
            PhysicsQuery.RaycastAll(Ahead, layers: new LayerMask(49153), triggers: false).Select(hit => hit.Collider)
        );
        // The sphere spans z 8 to 10 at its start and already overlaps the near block, whose face
        // is at 9.5. Such a hit counts, with distance 0.
        Assert.Equal(0, PhysicsQuery.SphereCastAll(new(new(0, 0, 9), Vector3.Up), 1, 1).Single().Distance);
    }

    [Fact]
    public void Queries_follow_scenery_that_moves_goes_or_is_resized_within_a_frame()
    {
        // Blocks 1 m wide stand 2 m apart, so a ray at x = i × 2 can meet block i and none of its
        // neighbours.
        var blocks = Enumerable.Range(0, 300).Select(i => Block(new(i * 2, 0, 10), Vector3.One)).ToList();
        for (var round = 1; round <= 4; round++)
        {
            foreach (var block in blocks)
                block.Transform.Position += Vector3.Forward;
            for (var i = 0; i < blocks.Count; i += 7)
            {
                Assert.True(PhysicsQuery.Raycast(new(new(i * 2, 0, 0), Vector3.Forward), out var hit));
                // The front face starts at 10 - 0.5 = 9.5 and each round pushes it 1 m further, so
                // round 3 expects 12.5.
                Assert.Equal((blocks[i], 9.5f + round), (hit.Collider, hit.Distance));
            }
        }
        blocks[0].Owner.DestroyNow();
        Assert.False(PhysicsQuery.Raycast(Ahead, out _));
        // Block 1 is centred at x = 2. Widened to 6 it spans -1 to 5 and covers the ray at x = 0,
        // which its old span of 1.5 to 2.5 missed.
        blocks[1].Size = new(6, 1, 1);
        Assert.True(PhysicsQuery.Raycast(Ahead, out _));
    }

    [Fact]
    public void A_mesh_is_hit_on_its_faces_and_its_hull_only_when_convex()
    {
        var bowl = Terrain((x, _) => MathF.Abs(x) / 2);
        bowl.Transform.Position = new(100, 0, 0);
        // The ray comes down 4 m from the valley's floor line, where the slope is 4 / 2 = 2 high
        // and rises by one half.
        var down = new Ray(new(104, 50, 2), Vector3.Down);

        Assert.True(PhysicsQuery.Raycast(down, out var hit));
        AssertNear(new(104, 2, 2), hit.Point);
        AssertNear(new Vector3(-1, 2, 0).Normalized(), hit.Normal);
        Assert.True(PhysicsQuery.SphereCast(down, 1, out hit));
        // The sphere touches the slope beside the point below its centre. With radius 1 and slope
        // 1/2 its centre halts √(1 + 0.25) ≈ 1.118 above the face, after 48 - 1.118 ≈ 46.88.
        Assert.Equal(48 - MathF.Sqrt(1.25f), hit.Distance, 0.02f);
        // The sphere hangs about 3 m above the slope, inside the valley but touching no face.
        Assert.Empty(PhysicsQuery.OverlapSphere(new(104, 5, 2), 1));

        // The hull closes the valley with a lid at the rim's height, 20 / 2 = 10. The ray now
        // stops there, and the sphere at height 5 is within the solid.
        bowl.IsConvex = true;
        Assert.True(PhysicsQuery.Raycast(down, out hit));
        AssertNear(new(104, 10, 2), hit.Point, 0.02f);
        AssertNear(Vector3.Up, hit.Normal, 0.02f);
        Assert.Single(PhysicsQuery.OverlapSphere(new(104, 5, 2), 1));
    }

    [Fact]
    public void Hit_boxes_follow_bones_at_full_stretch_and_after_coming_off()
    {
        var (figure, arm, head) = FigureWith("arm1", "head");
        Assert.Equal("head", NameAt(0, 1.67f));

        figure.Position = new(50, 0, 0);
        // Turned half round, the arm points up from its joint at 1.45. The forearm then runs from
        // 1.73 to 2.03 plus its 0.045 cap, so 2.05 is just under the tip.
        arm.LocalEulerAngles = new(0, 0, 180);
        Assert.Null(NameAt(0, 1.67f));
        Assert.Equal("forearm1", NameAt(50.24f, 2.05f));

        head.Parent = null;
        head.Position = new(-30, 0, 0);
        // The head's sphere is centred 0.1 above its own joint, so it is found at that height once
        // the head stands alone at 0.
        Assert.Equal("head", NameAt(-30, 0.1f));
    }

    [Fact]
    public void Hit_boxes_are_found_under_a_turned_scaled_parent_that_moves_while_queries_pass_them_by()
    {
        var carrier = new SceneObject("carrier").Transform;
        var figure = Figure().Transform;
        figure.SetParent(carrier, keepWorldPlacement: false);
        figure.LocalPosition = new(5, 0, 0);
        figure.FindDescendant("arm1")!.LocalEulerAngles = new(0, 0, 180);
        for (var x = 0; x <= 40; x += 20)
        {
            // This query comes before the move and meets nothing, so the figure is next moved
            // after a miss.
            Assert.Null(NameAt(x + 15, 3.9f));
            carrier.SetLocal(new(x, 0, 0), Rotations.FromEuler(0, 180, 0), new(2));
            // The half turn and the scale of 2 take the arm's offset of 5 + 0.24 to -10.48 from
            // the carrier. The raised forearm spans about 3.46 to 4.06 in height.
            Assert.Equal("forearm1", NameAt(x - 10.48f, 3.9f));
        }
    }

    [Fact]
    public void A_walker_whose_box_hangs_off_its_pivot_is_hit_wherever_it_turns_while_queries_pass_it_by()
    {
        var walker = Make("{ box: { size: [1, 1, 1], center: [4, 0, 0] } }");
        var box = walker.Get<BoxCollider>()!;
        for (var turn = 0; turn < 8; turn++)
        {
            var (at, facing, scale) = (
                new Vector3(turn * 3, 0, 50),
                Rotations.FromEuler(0, turn * 45, 0),
                1 + turn % 3
            );
            walker.Transform.SetLocal(at, facing, new(scale));
            // The ray starts behind the walker and runs away from it, so it has to miss just after
            // each move.
            Assert.False(PhysicsQuery.Raycast(new(new(-100, 0, -100), Vector3.Back), out _));
            // The expected centre is worked out apart from the collider: the offset of 4 grows
            // with the scale, is turned by the facing and added to the pivot. On turn 1 the scale
            // is 2, so the box is 8 m from the pivot.
            var center = at + Vector3.Transform(new Vector3(4 * scale, 0, 0), facing);
            Assert.True(PhysicsQuery.Raycast(new(center with { Y = 100 }, Vector3.Down), out var hit));
            Assert.Equal(box, hit.Collider);
        }
    }

    [Fact]
    public void A_crowds_hit_boxes_are_found_as_its_figures_come_and_go_and_take_up_longer_ones()
    {
        var figures = Enumerable.Range(0, 3).Select(i => Figure().Transform).ToArray();
        for (var i = 0; i < figures.Length; i++)
            figures[i].Position = new(i * 10, 0, 0);
        Assert.Equal("chest", NameAt(10.1f, 1.35f));

        figures[0].Owner.SetActive(false);
        Assert.Null(NameAt(0.1f, 1.35f));
        Assert.Equal("chest", NameAt(20.1f, 1.35f));

        var spear = new SceneObject("spear");
        spear.Transform.SetParent(figures[2].FindDescendant("forearm1"), keepWorldPlacement: false);
        // The forearm's joint is at 1.17, so the spear reaches down to about -2.83, far below the
        // figure's own boxes. The probe at -2 finds it only if the figure's reach has grown with
        // it.
        spear.Add(new CapsuleCollider { Radius = 0.05f, To = new(0, -4, 0) });
        Assert.Equal("spear", NameAt(20.24f, -2));

        // Bringing the first figure back must restore its boxes without losing the spear on the
        // third.
        figures[0].Owner.SetActive(true);
        Assert.Equal("chest", NameAt(0.1f, 1.35f));
        Assert.Equal("spear", NameAt(20.24f, -2));
    }

    [Fact]
    public void A_figures_hit_boxes_heed_layers_and_triggers()
    {
        var figure = Figure().Transform;
        var (head, chest) = (figure.FindDescendant("head")!, figure.FindDescendant("chest")!);
        figure.Position = new(4, 0, 0);
        // The neck has no collider, and the thighs stand 0.1 to each side with a radius of 0.075,
        // so a ray down the middle meets three boxes.
        Assert.Equal(["head", "chest", "pelvis"], NamesDown());

        head.Owner.Layer = Layers.IgnoreRaycast;
        chest.Owner.Require<Collider>().IsTrigger = true;
        Assert.Equal(["chest", "pelvis"], NamesDown());
        Assert.Equal(["pelvis"], NamesDown(triggers: false));
        Assert.Equal(["head"], NamesDown(LayerMask.Of(Layers.IgnoreRaycast)));

        // With no mask given, the query's own default applies, which passes over the IgnoreRaycast
        // layer as the second check shows.
        static string[] NamesDown(LayerMask? layers = null, bool triggers = true) =>
            [
                .. PhysicsQuery
                    .RaycastAll(new(new(4, 3, 0), Vector3.Down), layers: layers, triggers: triggers)
                    .Select(hit => hit.Transform!.Name),
            ];
    }

    [Fact]
    public void A_mesh_written_again_is_met_in_its_new_shape()
    {
        // As a body zone's pose is baked into the same mesh before each shot, and handed to its collider again.
        var collider = Terrain((_, _) => 1);
        var mesh = collider.Mesh!;
        var down = new Ray(new(1, 10, 1), Vector3.Down);
        Assert.True(PhysicsQuery.Raycast(down, out var hit));
        Assert.Equal(1, hit.Point.Y, 0.001f);

        var raised = Array.ConvertAll(
            mesh.Vertices,
            vertex => vertex with { Position = vertex.Position + 4 * Vector3.Up }
        );
        mesh.Set(raised, mesh.Indices);
        // The collider already holds this same Mesh object, so it is cleared first to make the
        // next assignment a change of value.
        collider.Mesh = null;
        collider.Mesh = mesh;

        Assert.True(PhysicsQuery.Raycast(down, out hit));
        Assert.Equal(5, hit.Point.Y, 0.001f);
    }

    [Fact]
    public void A_ray_through_a_figure_leaves_its_bones_to_be_placed_when_next_asked()
    {
        var (figure, chest, thigh) = FigureWith("chest", "thigh1");
        Assert.Equal("chest", NameAt(0.1f, 1.35f));

        figure.Position = new(3, 0, 0);
        Assert.Equal("chest", NameAt(3.1f, 1.35f));
        Assert.Equal("thigh1", NameAt(3.1f, 0.7f));
        // This has to be checked before the thigh's position is read below, because that reading
        // is what asks for the bone to be placed.
        Assert.True(chest.IsStale && thigh.IsStale);
        AssertNear(new(3.1f, 0.9f, 0), thigh.Position);
    }

    // Rows of boxes that share their centres along every axis, as a city's blocks and kerbs do, and a few strays.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(300)]
    [InlineData(2000)]
    public void The_tree_of_still_boxes_finds_just_what_a_search_of_each_would(int count)
    {
        // Seeding with the count gives each row the same boxes and probes in every run.
        var random = new Random(count);
        var boxes = new Bounds[count];
        for (var i = 0; i < count; i++)
        {
            // Every fifth box is a stray; the others share just three centres, at x 0, 1 and 2, so
            // many of them cannot be told apart by position.
            var centre = i % 5 == 0 ? new Vector3(random.Next(-50, 50), 0, random.Next(-50, 50)) : new(i % 3, 0, 0);
            boxes[i] = new(centre - Vector3.One, centre + Vector3.One);
        }
        var tree = new BoxTree(boxes);

        List<int> found = [];
        for (var probe = 0; probe < 50; probe++)
        {
            var at = new Vector3(random.Next(-52, 52), 0, random.Next(-52, 52));
            var region = new Bounds(at - new Vector3(3), at + new Vector3(3));
            found.Clear();
            tree.Find(new BoxProbe(region), found);
            // Centres and half sizes are whole numbers, so faces can touch exactly, and the tree
            // must agree with Intersects there too. The finds are sorted because their order is
            // not part of the check.
            Assert.Equal(Enumerable.Range(0, count).Where(i => region.Intersects(boxes[i])), found.Order());
        }
    }
}
