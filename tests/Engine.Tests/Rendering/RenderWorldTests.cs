/*
 * Checks what the render world hands to the card: how static meshes are merged into batches, what
 * a camera's view lets through and in which order, and how meshes behave once their vertices are
 * let go. Put adds a small tile to the scene, Items returns what there is to draw, and SeenBy
 * narrows it to one camera's view. Both helpers call Prepare first, so changes made by a test show
 * up at its next call. Materials and scene lighting are tested here too.
 */
using Windage.Engine.Modelling;
using Windage.Engine.Rendering;

namespace Windage.Engine.Tests.Rendering;

public sealed class RenderWorldTests : EngineTest
{
    /// <summary>
    /// One tile has 4 vertices and 2 triangles, and the counts expected below are multiples of
    /// these.
    /// </summary>
    private static readonly Mesh Tile = Sheet.Upright(Vector2.One, Color.White);

    [Fact]
    public void Static_meshes_share_a_call_until_one_moves_hides_or_is_tinted()
    {
        var tiles = Enumerable.Range(1, 5).Select(i => Put(new Vector3(i * 2, 0, 5), isStatic: true)).ToList();
        Assert.Equal(10, Assert.Single(Items()).Mesh.TriangleCount);
        var version = RenderWorld.Current.StaticVersion;
        // Preparing again with nothing changed must leave the version as it was.
        Items();
        Assert.Equal(version, RenderWorld.Current.StaticVersion);

        tiles[0].Transform.Position = new Vector3(0, 50, 0);
        tiles[1].Owner.SetActive(false);
        tiles[2].OwnMaterial().Color = Color.Red;

        var items = Items();
        // The moved and the tinted tile are drawn alone with 2 triangles each, the hidden one is
        // gone, and the last two share a batch of 4.
        Assert.Equal([2, 2, 4], items.Select(item => item.Mesh.TriangleCount));
        Assert.Equal(50, items.Max(item => item.Bounds.Center.Y));
        // The batch now holds the tiles at x 8 and 10, so it begins at 8 - 0.5.
        Assert.Equal(7.5f, items.Single(item => item.IsStatic).Bounds.Min.X);
        Assert.NotEqual(version, RenderWorld.Current.StaticVersion);
    }

    [Fact]
    public void A_mirrored_mesh_still_faces_outwards_in_its_batch()
    {
        Put(Vector3.Zero, isStatic: true).Transform.LocalScale = new Vector3(-1, 1, 1);

        var merged = Assert.Single(Items()).Mesh.Waiting!;

        var (a, b, c) = (
            merged.Vertices[merged.Indices[0]],
            merged.Vertices[merged.Indices[1]],
            merged.Vertices[merged.Indices[2]]
        );
        Assert.Equal(-Vector3.UnitZ, a.Normal);
        // Mirroring turns a triangle's winding round. The corners must have been reordered in the
        // batch, or this cross product would point against the normal and the tile would face
        // inwards.
        Assert.True(Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - a.Position), a.Normal) > 0);
    }

    [Fact]
    public void A_body_is_culled_by_where_its_bones_are_and_by_its_layer()
    {
        var camera = new SceneObject().Add<Camera>();
        var body = Put(new Vector3(0, 0, -50));
        var bone = new SceneObject("Bone", body.Transform).Transform;
        body.Bones = [bone];
        Assert.Empty(SeenBy(camera));

        // The renderer's own transform stays 50 m behind the camera; moving the bone alone has to
        // bring the body into view.
        bone.Position = new Vector3(0, 0, 10);
        Assert.Equal(bone.Position, Assert.Single(SeenBy(camera)).Pose[0].Translation);

        camera.CullingMask = ~LayerMask.Of(Layers.Default);
        Assert.Empty(SeenBy(camera));
    }

    [Fact]
    public void Tinting_one_copy_of_a_template_leaves_the_others_alone()
    {
        var template = Template.Parse("MeshRenderer: { material: { color: '#00ff00' } }");
        var (hit, other) = (template.Instantiate<MeshRenderer>(), template.Instantiate<MeshRenderer>());

        hit.OwnMaterial().SetFloat(MaterialProperty.Alpha, 0.5f);

        // The green comes from the template and only the alpha is new. An alpha below 1 makes the
        // material blended, which must not reach the other copy.
        Assert.Equal(new Vector4(0, 1, 0, 0.5f), hit.OwnMaterial().Look.Color);
        Assert.True(hit.Material!.IsBlended);
        Assert.False(other.Material!.IsBlended);
    }

    [Fact]
    public void The_light_is_that_of_the_scene_shown_last_at_its_hour()
    {
        var lobby = Template.Parse("SceneLighting: { hour: dusk, dusk: { sunHeading: 12 } }").Instantiate();
        var battle = new SceneObject().Add<SceneLighting>();
        // The hour goes to the battle scene, which was added last. The lobby keeps its own dusk,
        // so that light returns when the battle is switched off.
        SceneLighting.SetHour(Hour.Night);
        Assert.Equal(1, Lighting.Current.Darkness);

        battle.Owner.SetActive(false);

        Assert.Same(lobby.Require<SceneLighting>().Dusk, Lighting.Current);
        // The heading is the one the template sets; the sun's colour is not named there and keeps
        // its default.
        Assert.Equal((12, new DuskLighting().SunColor), (Lighting.Current.SunHeading, Lighting.Current.SunColor));
    }

    // The sea's middle is under the camera; a solid sea must still come after the quay and the town across it, or it
    // is shaded where they stand. Sea seen through glass keeps its place among the see-through things.
    [Fact]
    public void Solids_are_drawn_nearest_first_and_solid_water_after_them()
    {
        var camera = new SceneObject().Add<Camera>();
        var sea = new SceneObject().Add(new Water { Size = new Vector2(400) });
        sea.Transform.Position = new Vector3(0, -2, 0);
        Put(new Vector3(0, 0, 150));
        Put(new Vector3(0, 0, 5));

        // Each by how far ahead its middle is: the quay, the town, the sea.
        Assert.Equal([5, 150, 0], SeenBy(camera).Select(item => item.Bounds.Center.Z));

        // A transparent sea is no longer held back, so its middle at 0 puts it first.
        sea.Material!.Transparent = true;
        Assert.Equal([0, 5, 150], SeenBy(camera).Select(item => item.Bounds.Center.Z));
    }

    [Theory]
    [InlineData(10, 60, false)]
    [InlineData(400, 60, true)]
    [InlineData(400, 3, false)]
    public void A_body_that_looks_small_is_drawn_with_its_stand_in(float distance, float fieldOfView, bool isFar)
    {
        var camera = new SceneObject().Add(new Camera { FieldOfView = fieldOfView });
        var body = Template.Parse("{ Model: {}, shapes: sphere 1 sides=16 }").Instantiate<Model>();
        body.Transform.Position = new Vector3(0, 0, distance);

        var shown = Assert.Single(SeenBy(camera)).Shown;

        Assert.Same(isFar ? body.Mesh!.Distant : body.Mesh, shown);
    }

    [Fact]
    public void A_mesh_kept_on_the_card_alone_is_still_drawn_whole_but_batched_no_more()
    {
        var scenery = Sheet.Upright(Vector2.One, Color.White);
        var bounds = scenery.Bounds;
        // Without permission this call does nothing, and the four vertices stay readable.
        scenery.LetGoOfVertices();
        Assert.Equal(4, scenery.Vertices.Length);

        scenery.MayLetGoOfVertices = true;
        scenery.LetGoOfVertices();
        // The counts and bounds outlast the vertices, as drawing and culling still need them.
        Assert.Equal((4, 2, bounds), (scenery.VertexCount, scenery.TriangleCount, scenery.Bounds));
        Assert.Throws<InvalidOperationException>(() => scenery.Vertices);
        new SceneObject().Add(new MeshRenderer { Mesh = scenery, IsStatic = true });
        Put(new Vector3(2, 0, 0), isStatic: true);
        var items = Items();
        // Two static meshes of this kind would otherwise share one item; the one without vertices
        // cannot be merged and is drawn by itself.
        Assert.Equal(2, items.Length);
        Assert.Contains(items, item => item.Mesh == scenery);

        // Setting new contents makes the mesh readable again, even though it still has leave to
        // let go.
        scenery.Set(new Vertex[3], [0, 1, 2]);
        Assert.Equal((3, 1), (scenery.Vertices.Length, scenery.TriangleCount));
    }

    // Only the card reads a batch's merged copy, which waits for it off the managed heap and goes once the card has it.
    [Fact]
    public void A_batch_that_has_let_go_of_its_vertices_is_made_again_from_its_members()
    {
        var tiles = Enumerable.Range(1, 3).Select(i => Put(new Vector3(i * 2, 0, 5), isStatic: true)).ToList();
        var batch = Assert.Single(Items()).Mesh;
        Assert.Equal((12, 12), (batch.Waiting!.VertexCount, batch.VertexCount));
        Assert.Throws<InvalidOperationException>(() => batch.Vertices);
        var bounds = batch.Bounds;
        batch.LetGoOfVertices();
        // Only the waiting copy goes; the sizes and bounds stay for drawing.
        Assert.Equal((null, 12, 6, bounds), (batch.Waiting, batch.VertexCount, batch.TriangleCount, batch.Bounds));

        tiles[0].Owner.SetActive(false);

        var remade = Items().Single(item => item.IsStatic).Mesh;
        Assert.Equal((8, 8), (remade.Waiting!.VertexCount, remade.VertexCount));
        // The tiles at x 4 and 6 remain, so the new batch starts at 4 - 0.5 and holds 2 × 4
        // vertices. They are read from the tile's own mesh, since the old batch has none left.
        Assert.Equal(new Vector3(3.5f, -0.5f, 5), remade.Bounds.Min);
    }

    // A place's merged scenery reaches round the perch: only the runs of its triangles that the view reaches are drawn,
    // and a piece that none of them reaches is not drawn at all, though its box does. The card keeps what lies beyond
    // the far distance, so a run there stays.
    [Theory]
    [InlineData("ahead, behind", "ahead")]
    [InlineData("ahead, right", "ahead")]
    [InlineData("left, behind", null)]
    [InlineData("behind, ahead, below", "ahead")]
    [InlineData("behind, ahead, beyond the far distance", "ahead, beyond the far distance")]
    public void A_large_still_mesh_is_drawn_only_where_the_view_reaches_its_cells(string rows, string? drawn)
    {
        // Each row is 256 quads, or 512 triangles, and is expected to fall into four cells.
        const int CellsARow = 4;
        var camera = new SceneObject().Add<Camera>();
        // The camera stays at the origin looking along positive z, so these names describe where a
        // row lies as seen from there.
        var places = new Dictionary<string, Vector3>
        {
            ["ahead"] = new(0, 0, 20),
            ["behind"] = new(0, 0, -20),
            ["left"] = new(-60, 0, 5),
            ["right"] = new(60, 0, 20),
            ["below"] = new(0, -40, 10),
            ["beyond the far distance"] = new(0, 0, camera.Far + 50),
        };
        var named = rows.Split(", ");
        var builder = new MeshBuilder();
        foreach (var row in named)
            using (builder.At(places[row]))
                for (var x = 0; x < 256; x++)
                    builder.Quad(
                        new(x / 100f, 0, 0),
                        new(x / 100f, 0.1f, 0),
                        new(x / 100f + 0.005f, 0.1f, 0),
                        new(x / 100f + 0.005f, 0, 0)
                    );
        var scenery = builder.BuildForCard("Scenery");
        new SceneObject().Add(new MeshRenderer { Mesh = scenery, IsStatic = true });

        var seen = SeenBy(camera);

        Assert.Equal(named.Length * CellsARow, scenery.Cells.Length);
        if (drawn is null)
        {
            // The box around the left and behind rows takes in the camera's own place, so only a
            // check cell by cell can rule the mesh out.
            Assert.Empty(seen);
            return;
        }
        var cellsInView = Assert.Single(seen).CellsInView.ToArray();
        var isDrawn = named.Select(row => drawn.Split(", ").Contains(row)).ToArray();
        // An empty list means that the whole mesh is drawn, which is right only if every row was
        // expected.
        if (cellsInView.Length == 0)
            Assert.All(isDrawn, Assert.True);
        else
            Assert.Equal(
                Enumerable.Range(0, scenery.Cells.Length).Select(cell => isDrawn[cell / CellsARow]),
                cellsInView
            );
    }

    [Fact]
    public void A_mesh_refuses_indices_that_would_read_past_its_vertices() =>
        Assert.Throws<ArgumentException>(() => new Mesh(new Vertex[3], [0, 1, 3]));

    private static MeshRenderer Put(Vector3 position, bool isStatic = false)
    {
        var renderer = new SceneObject().Add(new MeshRenderer { Mesh = Tile, IsStatic = isStatic });
        // The position is set after the renderer has joined the scene, so even a first placement
        // reaches the render world as a move.
        renderer.Transform.Position = position;
        return renderer;
    }

    private static DrawItem[] Items()
    {
        RenderWorld.Current.Prepare();
        // The copy keeps a test's earlier items apart from what a later Prepare does to the
        // world's own list.
        return RenderWorld.Current.Items.ToArray();
    }

    private static List<DrawItem> SeenBy(Camera camera)
    {
        List<DrawItem> visible = [];
        RenderWorld.Current.Prepare();
        RenderWorld.Current.Gather(camera.View, visible);
        return visible;
    }
}
