/*
 * Checks how a Model merges the shapes of its node and of the nodes below it into one mesh: when
 * that happens, which bodies share the result, and when the geometry is let go of. Asking for Mesh
 * is what builds it, so the tests set up nodes first and then read Mesh. Triangles are counted in
 * boxes to tell which nodes were merged. Tests of lifetime keep a weak reference from
 * BuildAndDestroy and use CollectAfterBuilding before asking whether it is alive.
 */
using System.Runtime.CompilerServices;
using Windage.Engine.Modelling;

namespace Windage.Engine.Tests.Modelling;

public sealed class ModelTests : EngineTest
{
    /// <summary>
    /// Six faces of two triangles.
    /// </summary>
    private const int BoxTriangles = 12;

    /// <summary>
    /// The root's box and the wheel's merge into one mesh of 24 triangles. The cargo has a Model of
    /// its own, so its box is not counted in the cart's. Only the root's box is marked for tint,
    /// and the wheel stands 4 along Z, clear of it.
    /// </summary>
    private readonly Template _cart = Template.Parse(
        """
        Model:
        shapes: box 1 tint
        children:
          wheel: { at: [0, 0, 4], shapes: box 1 }
          cargo: { Model: {}, shapes: box 1 }
        """
    );

    [Fact]
    public void Copies_share_a_mesh_but_follow_their_own_nodes()
    {
        var first = _cart.Instantiate<Model>();
        var mesh = first.Mesh!;
        var copy = first.Owner.Instantiate().Require<Model>();

        Assert.Equal(2 * BoxTriangles, mesh.TriangleCount);
        Assert.Same(mesh, copy.Mesh);
        Assert.Same(mesh, _cart.Instantiate<Model>().Mesh);
        // The mesh is shared but the bones are the copy's own nodes, the root first and the wheel
        // second.
        Assert.Equal([copy.Transform, copy.Transform.Find("wheel")], copy.Bones);
    }

    [Fact]
    public void A_body_gone_with_its_model_lets_its_geometry_go_once_another_is_built()
    {
        var geometry = BuildAndDestroy("{ Model: {}, shapes: box 3 }");
        // Another size than the body that went, so that building it does not ask for the old
        // geometry again.
        CollectAfterBuilding("box 5");
        Assert.False(geometry.IsAlive, "the shared meshes keep a body's geometry after it has gone");
    }

    // A frame for the gone bodies to leave, then a collection on either side of building another model, which is
    // when the shared meshes let go of what no living body holds.
    private void CollectAfterBuilding(string shapes)
    {
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.NotNull(Template.Parse($"{{ Model: {{}}, shapes: {shapes} }}").Instantiate<Model>().Mesh);
        GC.Collect();
    }

    // A template that is kept, as a window keeps the models it shows, holds its scripts; once the game has let go of
    // geometry, a script's is held only by the living meshes made from it.
    [Fact]
    public void Geometry_let_go_of_is_held_only_by_the_meshes_made_from_it()
    {
        var shown = Template.Parse("{ Model: {}, shapes: box 3 }").Instantiate<Model>();
        var geometry = shown.Get<Shapes>()!.Script!.Geometry;
        var kept = Template.Parse("{ Model: {}, shapes: box 5 }");
        var gone = BuildAndDestroy(kept);

        // Has to come before the collection: until then the script in the kept template holds the
        // geometry of the destroyed body.
        Model.LetGoOfGeometry();
        CollectAfterBuilding("box 7");

        Assert.False(gone.IsAlive, "a kept template holds the geometry of a model that has gone");
        Assert.Same(geometry, shown.Get<Shapes>()!.Script!.Geometry);
        // Without this the runtime could collect the template after its last use above, and the
        // test would pass without showing that a kept template lets go.
        GC.KeepAlive(kept);
    }

    // Apart, so that nothing on the test's own stack holds the model.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference BuildAndDestroy(string text) => BuildAndDestroy(Template.Parse(text));

    /// <summary>
    /// Not inlined, so that the model and its geometry are locals of a frame that has ended when
    /// the caller collects.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference BuildAndDestroy(Template template)
    {
        var model = template.Instantiate<Model>();
        // Reading the mesh builds the geometry that the weak reference is to follow.
        Assert.NotNull(model.Mesh);
        var geometry = new WeakReference(model.Get<Shapes>()!.Script!.Geometry);
        model.Owner.DestroyNow();
        return geometry;
    }

    [Fact]
    public void Nothing_is_built_until_it_is_drawn()
    {
        // The shapes cannot be parsed, but neither making, copying nor stepping the body asks for
        // them, so no mistake is logged.
        Template.Parse("shapes: nonsense").Instantiate().Instantiate();
        Step();
        Assert.Empty(Logged);
    }

    [Fact]
    public void Hiding_and_moving_a_node_merges_both_bodies_again()
    {
        var (one, other) = (_cart.Instantiate<Model>(), _cart.Instantiate<Model>());
        var wheel = one.Transform.Find("wheel")!;
        Assert.Same(one.Mesh, other.Mesh);

        wheel.SetParent(other.Transform);
        // The wheel's 12 triangles move across: one body falls from 24 to 12 and the other rises
        // from 24 to 36.
        Assert.Equal((BoxTriangles, 3 * BoxTriangles), (one.Mesh!.TriangleCount, other.Mesh!.TriangleCount));

        // Hides the wheel that was moved. The other body's own wheel stays, which leaves 24.
        wheel.Owner.SetActive(false);
        Assert.Equal(2 * BoxTriangles, other.Mesh!.TriangleCount);
    }

    [Fact]
    public async Task A_body_merged_ahead_is_drawn_as_it_stood_then_unless_its_nodes_have_changed_since()
    {
        var (cart, changed) = (_cart.Instantiate<Model>(), _cart.Instantiate<Model>());
        await Model.MergeAhead(cart.Transform);
        await Model.MergeAhead(changed.Transform);
        // Changed after the merge, so the mesh made ahead no longer fits and has to be merged
        // again when read.
        changed.Transform.Find("wheel")!.Owner.SetActive(false);

        Assert.Equal(2 * BoxTriangles, cart.Mesh!.TriangleCount);
        Assert.Equal([cart.Transform, cart.Transform.Find("wheel")], cart.Bones);
        Assert.Same(cart.Mesh, _cart.Instantiate<Model>().Mesh);
        Assert.Equal(BoxTriangles, cart.Transform.Find("cargo")!.Get<Model>()!.Mesh!.TriangleCount);
        Assert.Equal(BoxTriangles, changed.Mesh!.TriangleCount);
        // With the wheel hidden only the root's box is left, and the mesh follows no bones.
        Assert.Empty(changed.Bones);
    }

    [Fact]
    public async Task A_merge_ahead_that_fails_leaves_its_drawing_to_report_the_mistake_once()
    {
        var broken = Template.Parse("{ Model: {}, shapes: nonsense }").Instantiate<Model>();
        // The failure does not come out of the await; it is logged when the mesh is read.
        await Model.MergeAhead(broken.Transform);

        Assert.Equal(0, broken.Mesh!.TriangleCount);
        // Read a second time on purpose: the empty mesh is given again, and the log must still
        // hold a single entry.
        Assert.Equal(0, broken.Mesh!.TriangleCount);
        Assert.Equal(LogLevel.Exception, Assert.Single(Logged).Level);
        // EngineTest fails a test whose log still holds an exception when it is disposed, so the
        // expected one is taken out.
        Logged.Clear();
    }

    [Fact]
    public void A_still_model_bakes_its_nodes_and_a_tint_colours_only_what_is_marked()
    {
        var cart = _cart.Instantiate<Model>();
        (cart.Still, cart.Tint) = (true, Color.Red);

        // Boxes of size 1 reach half a unit from their middle, so the root's ends at Z 0.5 and the
        // wheel's begins at 3.5. A limit of 3 therefore tells them apart.
        Assert.All(
            cart.Mesh!.Vertices,
            vertex => Assert.Equal(vertex.Position.Z > 3 ? Color.White : Color.Red, (Color)vertex.Color)
        );
        Assert.Equal(4.5f, cart.Mesh.Bounds.Max.Z);
        Assert.Empty(cart.Bones);
    }

    [Fact]
    public void An_outfit_part_joins_the_body_on_the_bones_of_its_names()
    {
        var cart = _cart.Instantiate<Model>();
        var part = Template
            .Parse("{ Model: {}, children: { wheel: { shapes: box 2 } } }")
            .Instantiate<Model>(cart.Transform);
        // The part hangs under the cart but has a Model of its own, so it adds nothing until it is
        // merged.
        Assert.Equal(2 * BoxTriangles, cart.Mesh!.TriangleCount);

        // Binding comes first: it ties the part's wheel to the cart's node of that name, which the
        // merge then uses as the bone.
        part.BindTo(cart.Transform);
        part.MergeIntoParent();
        Step();

        Assert.Equal(3 * BoxTriangles, cart.Mesh!.TriangleCount);
        // Still the root and the wheel, since the part brought no bone of its own. Its vertices
        // come last and follow bone 1, the wheel.
        Assert.Equal(2, cart.Bones.Length);
        Assert.Equal(1, cart.Mesh.Vertices[^1].Bone);
    }

    [Fact]
    public void A_moving_model_has_a_lighter_stand_in_for_afar_on_the_same_bones_without_its_specks()
    {
        var body = Template
            .Parse(
                """
                Model:
                shapes: |
                  sphere .3 sides=16
                  box .3 bevel=.05 at=0,1,0
                  sphere .01 at=0,5,0
                children:
                  arm: { at: [0.4, 0, 0], shapes: "loft 0,.1,.1 .2,.12,.12 .4,.1,.1 x sides=8" }
                """
            )
            .Instantiate<Model>();
        var (near, far) = (body.Mesh!, body.Mesh!.Distant!);

        Assert.InRange(far.TriangleCount, 1, near.TriangleCount / 2);
        // Only the card reads the stand-in once it has it; the whole mesh is read back by previews and colliders.
        Assert.Equal((false, true), (near.MayLetGoOfVertices, far.MayLetGoOfVertices));
        // The bones must also first appear in the same order, as sequences are compared.
        Assert.Equal(near.Vertices.Select(v => v.Bone).Distinct(), far.Vertices.Select(v => v.Bone).Distinct());
        Assert.Equal(5.01f, near.Bounds.Max.Y, 0.001f);
        Assert.InRange(far.Bounds.Max.Y, 1, 1.2f);

        body.Still = true;
        Assert.Null(body.Mesh!.Distant);
    }
}
