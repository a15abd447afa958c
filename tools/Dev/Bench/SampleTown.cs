/*
 * Builds a town whose layout is the same on each call, as its random choices come from one seeded
 * generator. Build walks an 8 by 14 grid of blocks, laying pavement, a building outside the
 * square, then lamps and trees. Put hangs a mesh on a node made by Place, while Building and Solid
 * shape theirs from boxes that Stand sets on their base.
 */
using Windage.Engine.Modelling;
using Windage.Engine.Rendering;

namespace Windage.Dev.Bench;

/// <summary>A grid of streets by the water that never changes, for timing the renderer and judging its light.</summary>
public static class SampleTown
{
    public const string Name = nameof(SampleTown);

    private const float BlockPitch = 44,
        BlockWidth = 24,
        Storey = 3.3f;

    private static readonly int[] Walls = [0xD9C3A5, 0xB8715A, 0xE4DDD0, 0x8FA3AD, 0xC99A6B, 0x9A8A92];

    /// <summary>Its node "perch" overlooks a square 150 m away.</summary>
    public static SceneObject Build()
    {
        var town = new SceneObject(Name);
        // The order of draws is part of the layout: one more or one fewer changes the buildings
        // made after it.
        var random = new Random(3);
        town.Add<SceneLighting>();
        town.Add<StaticGroup>();
        Place(town, "perch", new Vector3(-18, 34, -20)).Transform.LookAt(new Vector3(-8, 1, 140));
        Place(town, "sea", new Vector3(0, -2, 0)).Add<Water>();
        // The slab's top lies at y = 0, where the blocks stand, and its edge at x = 45 is just
        // past the last pavement, at 38.5.
        Put(town, new Vector3(-490, -5, 500), Solid(new Vector3(1070, 5, 1200), 0x5B5E66));

        // Built once and shared by 224 lamps and 448 trees.
        var (lamp, tree) = (Lamp(), Tree());
        for (var x = -7; x <= 0; x++)
        for (var z = 0; z < 14; z++)
        {
            var centre = new Vector3(x * BlockPitch + 22, 0, z * BlockPitch);
            var isSquare = x >= -1 && z <= 3;
            Put(town, centre, Solid(new Vector3(BlockWidth + 9, 0.15f, BlockWidth + 9), 0xB3AEA4));
            // Buildings may rise with z: 3 to 5 storeys at z = 0, 3 to 18 at z = 13.
            if (!isSquare)
                Put(town, centre, Building(random, 3 + random.Next(3 + z)));
            foreach (var side in (int[])[-1, 1])
            {
                var post = Put(town, centre + new Vector3(15.5f * side, 0, -15.5f), lamp);
                Place(post, "light", Vector3.UnitY * 5.6f).Add(new Light { Range = 15, OnlyAfterDark = true });
                Put(town, centre + new Vector3(14.5f, 0, 7 * side), tree);
                Put(town, centre + new Vector3(isSquare ? -4 : -14.5f, 0, 7 * side), tree);
            }
        }
        return town;
    }

    private static SceneObject Place(SceneObject parent, string name, Vector3 position)
    {
        var node = new SceneObject(name, parent.Transform);
        node.Transform.LocalPosition = position;
        return node;
    }

    private static SceneObject Put(SceneObject town, Vector3 position, Mesh mesh) =>
        Place(town, "part", position).Add(new MeshRenderer { Mesh = mesh }).Owner;

    private static Mesh Solid(Vector3 size, int rgb)
    {
        var builder = new MeshBuilder();
        Stand(builder, Vector3.Zero, size, Color.FromRgb(rgb));
        return builder.Build();
    }

    private static Mesh Lamp() =>
        new ShapeScript("cylinder .08 6 base #39414b\nsphere .3 at=0,6.1,0 #ffe6b0 night=1").Geometry.Build();

    private static Mesh Tree() =>
        new ShapeScript(
            "cylinder .2 3 base #6b4f3a\nsphere 2.2,2,2.2 at=0,4.2,0 rough=.2 sides=7 #6c9a4c"
        ).Geometry.Build();

    private static Mesh Building(Random random, int storeys)
    {
        var builder = new MeshBuilder();
        var wall = Color.FromRgb(Walls[random.Next(Walls.Length)]);
        var height = storeys * Storey + 1;
        Stand(builder, Vector3.Zero, new Vector3(BlockWidth, height, BlockWidth), wall);
        Stand(
            builder,
            new Vector3(0, height, 0),
            new Vector3(BlockWidth + 0.8f, 0.4f, BlockWidth + 0.8f),
            wall.Shaded(0.8f)
        );
        // The offset runs from -6 to 5, so the box spans at most -9 to 8, within the roof's 12
        // either way.
        Stand(builder, new Vector3(random.Next(-6, 6), height, 3), new Vector3(6, 3.4f, 5), wall);
        for (var side = 0; side < 4; side++)
        for (var storey = 0; storey < storeys; storey++)
        for (var column = -3; column <= 3; column++)
        {
            // Each turn lets the coordinates of the -Z face serve all four sides, and ends with
            // its window.
            using var facade = builder.At(Vector3.Zero, new Vector3(0, side * 90, 0));
            var sill = new Vector3(column * 3.1f, storey * Storey + 1.2f, -BlockWidth / 2);
            Stand(builder, sill, new Vector3(1.9f, 0.15f, 0.5f), Color.FromRgb(0xE8E2D6));
            // Set after the sill, because Stand overwrites the finish. Multiplying two draws
            // leaves most windows dim, averaging about 0.33 of a possible 1.3.
            builder.Finish = new Finish(Color.FromRgb(0x34465A), Gloss: 0.85f)
            {
                Window = random.NextSingle() * random.NextSingle() * 1.3f,
            };
            // The pane sits 0.03 outside the wall, so the two surfaces don't coincide.
            Vector3 foot = sill - Vector3.UnitZ * 0.03f,
                across = Vector3.UnitX * 0.75f,
                up = Vector3.UnitY * 1.9f;
            builder.Quad(foot - across, foot - across + up, foot + across + up, foot + across);
        }
        return builder.Build();
    }

    private static void Stand(MeshBuilder builder, Vector3 foot, Vector3 size, Color color)
    {
        builder.Finish = color;
        // Lifts the box by half its height, so that foot is the centre of its base.
        using (builder.At(foot + Vector3.UnitY * size.Y / 2))
            builder.Box(size);
    }
}
