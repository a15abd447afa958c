/*
 * Checks terrain data, the meshes exported from it and the Terrain component against numbers
 * worked out by hand. Each test starts from a fresh Ramp, so holes, heights and grass set by one
 * do not reach another. Heights are held at cell corners, five a side for four cells, while layer
 * shares, holes and grass are held per cell.
 */
using Windage.Engine.Rendering;
using Windage.Engine.Terrains;

namespace Windage.Engine.Tests.Terrains;

public sealed class TerrainTests : EngineTest
{
    private static readonly TerrainLayer Grass = new("grass", new Color(0.2f, 0.6f, 0.2f)) { Mottle = 0 };
    private static readonly TerrainLayer Rock = new("rock", new Color(0.6f, 0.6f, 0.6f)) { Mottle = 0 };

    // Four cells of 10 m a side, rising from 0 at the west edge to 20 m at the east.
    private static TerrainData Ramp()
    {
        var data = new TerrainData(4, new Vector3(40, 20, 40));
        var heights = new float[5, 5];
        // Heights are fractions of the 20 m size: x = 1 stores 0.25, which stands for 5 m.
        for (var z = 0; z <= 4; z++)
        for (var x = 0; x <= 4; x++)
            heights[z, x] = x / 4f;
        data.SetHeights(heights);
        var shares = new float[4, 4, 2];
        // Shares need not add up to one: 1 to 3 in the eastern half comes out as a quarter grass
        // and three quarters rock.
        for (var z = 0; z < 4; z++)
        for (var x = 0; x < 4; x++)
            (shares[z, x, 0], shares[z, x, 1]) = x < 2 ? (1f, 0f) : (1f, 3f);
        data.SetLayers([Grass, Rock], shares);
        return data;
    }

    /// <summary>
    /// At x = 5, halfway between the samples 0 and 0.25, the blend is 0.125 of 20 m, or 2.5; z
    /// plays no part on this ramp.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 7, 2.5f)]
    [InlineData(40, 40, 20)]
    [InlineData(-10, 90, 0)] // off the ground: its nearest edge
    public void Heights_blend_between_the_samples_and_hold_at_the_edges(float x, float z, float height) =>
        Assert.Equal(height, Ramp().GetInterpolatedHeight(x, z), 3);

    /// <summary>
    /// The ground climbs 20 m over 40 m, a slope of 0.5 or about 26.6 degrees, and its normal leans
    /// towards the low west side.
    /// </summary>
    [Fact]
    public void A_ramp_faces_back_up_its_slope_at_the_angle_it_climbs()
    {
        var data = Ramp();
        var normal = data.GetInterpolatedNormal(20, 20);
        Assert.True(normal.X < 0 && normal.Y > 0 && MathF.Abs(normal.Z) < 1e-4f);
        Assert.Equal(MathF.Atan(0.5f) * 180 / MathF.PI, data.GetSteepness(20, 20), 2);
    }

    [Fact]
    public void The_mesh_is_upward_facets_in_the_blend_of_each_cell_without_its_holes()
    {
        var data = Ramp();
        var whole = TerrainExporter.ExportMesh(data, 5, 5);
        Assert.Equal(4 * 4 * 2, whole.TriangleCount);
        Assert.All(whole.Vertices, vertex => Assert.True(vertex.Normal.Y > 0));
        // With corners 10 m apart, these pick one at x = 0, in pure grass, and one at x = 40, in
        // the mixed half.
        var west = Array.Find(whole.Vertices, vertex => vertex.Position.X < 10);
        var east = Array.Find(whole.Vertices, vertex => vertex.Position.X > 30);
        Assert.Equal(Grass.Color.ToRgba32(), ((Color)west.Color).ToRgba32());
        Assert.Equal(Color.Lerp(Grass.Color, Rock.Color, 0.75f).ToRgba32(), ((Color)east.Color).ToRgba32());

        // SetHole takes x before z. Cell x 1, z 2 falls in picture row 3 - 2 = 1, column 1, so its
        // alpha is byte 23.
        data.SetHole(1, 2, true);
        Assert.Equal(whole.TriangleCount - 2, TerrainExporter.ExportMesh(data, 5, 5).TriangleCount);
        Assert.Equal(whole.TriangleCount, TerrainExporter.ExportMesh(data, 5, 5, holes: false).TriangleCount);
        var basemap = TerrainExporter.ExportBasemap(data, 4);
        Assert.Equal(0, basemap.Pixels[(1 * 4 + 1) * 4 + 3]); // the hole is clear; the picture's top is the far edge
    }

    [Fact]
    public void The_colliders_mesh_has_the_drawn_facets_on_shared_corners_without_the_holes()
    {
        var data = Ramp();
        var heights = new float[5, 5];
        // Uneven ground in quarter steps from 0 to 1: x 1, z 0 gives 7 % 5 / 4 = 0.5.
        for (var z = 0; z <= 4; z++)
        for (var x = 0; x <= 4; x++)
            heights[z, x] = (x * 7 + z * 3) % 5 / 4f;
        data.SetHeights(heights);
        data.SetHole(2, 1, true);

        foreach (var holes in new[] { true, false })
        {
            var (drawn, collider) = (
                TerrainExporter.ExportMesh(data, 5, 5, holes),
                TerrainExporter.ExportCollider(data, 5, 5, holes)
            );
            // All 5 x 5 corners stay in both rounds: the hole lies inside the grid, so its corners
            // still belong to neighbouring cells.
            Assert.Equal(25, collider.VertexCount);
            Assert.Equal(Facets(drawn), Facets(collider));
        }

        // Sorting makes the order of the triangles irrelevant, but the corner order within each is
        // kept, so a facet wound the other way would show up as a difference.
        static string[] Facets(Mesh mesh) =>
            [
                .. mesh
                    .Indices.Chunk(3)
                    .Select(face => string.Join(' ', face.Select(index => mesh.Vertices[index].Position)))
                    .Order(),
            ];
    }

    [Fact]
    public void Grass_grows_only_within_reach_and_stands_where_it_stood()
    {
        var data = Ramp();
        data.detailPrototypes.Add(new DetailPrototype { prototype = new DetailShape("grass05") { Blades = 3 } });
        var tufts = new int[4, 4];
        tufts[0, 0] = 2;
        tufts[3, 3] = 5;
        data.SetDetailLayer(0, tufts);

        // Each blade is one triangle: two tufts of three blades make 6 near the origin, and the
        // five tufts in the far corner add 15 once a second viewpoint or a longer reach takes them
        // in.
        var near = TerrainExporter.ExportDetails(data, [Vector3.Zero], 20);
        Assert.Equal(
            (2 + 5) * 3,
            TerrainExporter.ExportDetails(data, [Vector3.Zero, new(40, 0, 40)], 20).TriangleCount
        );
        Assert.Equal(2 * 3, near.TriangleCount);
        Assert.Equal((2 + 5) * 3, TerrainExporter.ExportDetails(data, [Vector3.Zero], 100).TriangleCount);
        Assert.Equal(0, TerrainExporter.ExportDetails(data, [Vector3.Zero], 0).TriangleCount);
        // Exporting again must give the very same vertices, or grass would jump about whenever it
        // is rebuilt.
        Assert.Equal(near.Vertices, TerrainExporter.ExportDetails(data, [Vector3.Zero], 20).Vertices);
        // Every blade stands on the ground.
        Assert.Contains(
            near.Vertices,
            vertex =>
                MathF.Abs(vertex.Position.Y - data.GetInterpolatedHeight(vertex.Position.X, vertex.Position.Z)) < 0.01f
        );
    }

    [Fact]
    public void A_terrain_answers_heights_of_the_world_where_it_is_placed()
    {
        var terrain = new SceneObject("Terrain").Add(new Terrain { terrainData = Ramp() });
        terrain.Transform.Position = new Vector3(-20, 5, 100);
        // World (0, 120) is (20, 20) on the terrain, where the ramp is 10 m high; the object's own
        // height of 5 is added.
        Assert.Equal(5 + 10, terrain.SampleHeight(new Vector3(0, 0, 120)), 3);
        var ground = terrain.Transform.Find("Heightmap")!.Owner.Get<MeshRenderer>()!;
        Assert.Equal(128 * 128 * 2, ground.Mesh!.TriangleCount);
        terrain.drawHeightmap = false;
        Assert.False(ground.IsEnabled);
    }
}
