using Windage.Engine.Rendering;

namespace Windage.Engine.Terrains;

/// <summary>
/// Turns a terrain into what the renderer and the physics take: a mesh of facets on a grid of its own density, a
/// picture of its ground for a cheap material, and the tufts of its grass.
/// </summary>
public static class TerrainExporter
{
    // The ground's facets are made in squares of this many cells a side: a square's hundred and twenty-eight facets are
    // one cell of the mesh.
    private const int TileSide = 8;

    // Blades stand on a tuft's foot in a ring, each a tapered triangle seen from both sides.
    private const int MostTufts = 40_000;

    /// <summary>
    /// The ground as flat-shaded facets on a grid of <paramref name="countX"/> by <paramref name="countZ"/> vertices,
    /// each facet in the blend of its layers unless <paramref name="white"/> leaves the colour to a texture. The UVs
    /// run once across the whole ground. With <paramref name="holes"/>, cells with a hole are left out.
    /// </summary>
    public static Mesh ExportMesh(TerrainData data, int countX, int countZ, bool holes = true, bool white = false)
    {
        if (countX < 2 || countZ < 2)
            throw new ArgumentOutOfRangeException(nameof(countX), "A terrain mesh has at least two vertices a side.");
        var size = data.Size;
        var grid = new Vector3[countZ, countX];
        for (var z = 0; z < countZ; z++)
        for (var x = 0; x < countX; x++)
        {
            float px = size.X * x / (countX - 1),
                pz = size.Z * z / (countZ - 1);
            grid[z, x] = new Vector3(px, data.GetInterpolatedHeight(px, pz), pz);
        }
        // Made in arrays of the whole grid's size, which only holes shorten: copied out of lists, a hunting ground's
        // ground was garbage twice over while it loaded.
        var vertices = new Vertex[(countX - 1) * (countZ - 1) * 6];
        var made = 0;
        // Square by square, so that a view of the ground leaves out the squares that it misses (see Mesh.Cells): row by
        // row, every row that crossed a hunting ground's view from its hide was a call of its own. No facet overlaps
        // another, so the order changes no pixel.
        for (var tileZ = 0; tileZ + 1 < countZ; tileZ += TileSide)
        for (var tileX = 0; tileX + 1 < countX; tileX += TileSide)
        for (var z = tileZ; z + 1 < countZ && z < tileZ + TileSide; z++)
        for (var x = tileX; x + 1 < countX && x < tileX + TileSide; x++)
        {
            Vector3 a = grid[z, x],
                b = grid[z + 1, x],
                c = grid[z + 1, x + 1],
                d = grid[z, x + 1];
            var centre = (a + c) / 2;
            var (cx, cz, _, _) = data.Locate(centre.X, centre.Z);
            if (holes && data.IsHole(cx, cz))
                continue;
            // Alternate the diagonal, so that long slopes do not all crease the same way.
            if (((x + z) & 1) == 0)
            {
                Facet(data, vertices, ref made, a, b, c, white);
                Facet(data, vertices, ref made, a, c, d, white);
            }
            else
            {
                Facet(data, vertices, ref made, a, b, d, white);
                Facet(data, vertices, ref made, b, c, d, white);
            }
        }
        if (made < vertices.Length)
            Array.Resize(ref vertices, made);
        var indices = new int[made];
        for (var i = 0; i < made; i++)
            indices[i] = i;
        var ground = new Mesh(vertices, indices) { Name = "Terrain" };
        ground.FindCells(widestSpan: float.PositiveInfinity);
        return ground;
    }

    /// <summary>
    /// The same facets as <see cref="ExportMesh"/>, for a collider alone: each corner of the grid is one vertex that
    /// its facets share, with no colour, since nothing draws it. A hunting ground's collider held six times the
    /// vertices, each with the blend of its cell worked out.
    /// </summary>
    public static Mesh ExportCollider(TerrainData data, int countX, int countZ, bool holes = true)
    {
        if (countX < 2 || countZ < 2)
            throw new ArgumentOutOfRangeException(nameof(countX), "A terrain mesh has at least two vertices a side.");
        var size = data.Size;
        var vertices = new Vertex[countX * countZ];
        for (var z = 0; z < countZ; z++)
        for (var x = 0; x < countX; x++)
        {
            float px = size.X * x / (countX - 1),
                pz = size.Z * z / (countZ - 1);
            vertices[z * countX + x] = new Vertex(
                new Vector3(px, data.GetInterpolatedHeight(px, pz), pz),
                Vector3.Up,
                Color.White
            );
        }
        var indices = new int[(countX - 1) * (countZ - 1) * 6];
        var made = 0;
        for (var z = 0; z + 1 < countZ; z++)
        for (var x = 0; x + 1 < countX; x++)
        {
            int a = z * countX + x,
                b = a + countX,
                c = b + 1,
                d = a + 1;
            var centre = (vertices[a].Position + vertices[c].Position) / 2;
            var (cx, cz, _, _) = data.Locate(centre.X, centre.Z);
            if (holes && data.IsHole(cx, cz))
                continue;
            // The diagonals alternate as the drawn facets' do, so that the ground is hit where it is seen.
            ReadOnlySpan<int> corners = ((x + z) & 1) == 0 ? [a, b, c, a, c, d] : [a, b, d, b, c, d];
            corners.CopyTo(indices.AsSpan(made));
            made += 6;
        }
        if (made < indices.Length)
            Array.Resize(ref indices, made);
        return new Mesh(vertices, indices) { Name = "Terrain collider" };
    }

    /// <summary>The ground's colours as a picture of <paramref name="resolution"/> texels a side, for the base map.</summary>
    public static Texture ExportBasemap(TerrainData data, int resolution, bool holes = true)
    {
        var texture = new Texture(resolution, resolution) { Name = "TerrainBasemap", HasMipmaps = true };
        for (var y = 0; y < resolution; y++)
        for (var x = 0; x < resolution; x++)
        {
            // The picture's top row is the far edge of the ground, as the UVs lay it.
            float px = (x + 0.5f) / resolution * data.Size.X,
                pz = (1 - (y + 0.5f) / resolution) * data.Size.Z;
            var (cx, cz, _, _) = data.Locate(px, pz);
            var color = holes && data.IsHole(cx, cz) ? Color.Clear : ShadeOf(data, cx, cz, px, pz);
            texture.SetPixel(x, y, color);
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// The tufts of every kind of grass within <paramref name="reach"/> metres of any of <paramref name="viewpoints"/>
    /// (in the terrain's space; none for a reach of 0 or less), each cell's tufts strewn the same way every time.
    /// </summary>
    public static Mesh ExportDetails(TerrainData data, IReadOnlyList<Vector3> viewpoints, float reach)
    {
        // Counted first, so that a field of grass is made in arrays of its own size: grown in lists, it took several
        // times its size at once.
        var blades = 0;
        ForEachTuftedCell(data, viewpoints, reach, (shape, _, _, _, tufts) => blades += tufts * shape.Blades);
        var vertices = new Vertex[blades * 3];
        var indices = new int[blades * 3];
        var made = 0;
        var cell = data.CellSize;
        ForEachTuftedCell(
            data,
            viewpoints,
            reach,
            (shape, kind, x, z, tufts) =>
            {
                var dice = new Scatter(x * 73_856_093 ^ z * 19_349_663 ^ kind * 83_492_791);
                for (var i = 0; i < tufts; i++)
                {
                    float px = (x + dice.Next()) * cell.X,
                        pz = (z + dice.Next()) * cell.Y;
                    var foot = new Vector3(px, data.GetInterpolatedHeight(px, pz), pz);
                    Tuft(vertices, indices, ref made, shape, foot, ref dice);
                }
            }
        );
        // In rows, which decide where the most tufts that may stand run out.
        var grass = new Mesh(vertices, indices) { Name = "TerrainDetails" };
        grass.FindCells();
        return grass;
    }

    // Each cell with grass within reach, with its kind and how many of its tufts stand, up to the most there may be.
    private static void ForEachTuftedCell(
        TerrainData data,
        IReadOnlyList<Vector3> viewpoints,
        float reach,
        Action<DetailShape, int, int, int, int> visit
    )
    {
        var cell = data.CellSize;
        var tufts = 0;
        for (var kind = 0; kind < data.detailPrototypes.Count; kind++)
        {
            var shape = data.detailPrototypes[kind].prototype;
            var layer = data.GetDetailLayer(kind);
            for (var z = 0; z < data.Resolution; z++)
            for (var x = 0; x < data.Resolution; x++)
            {
                var count = layer[z, x];
                if (count <= 0 || data.IsHole(x, z))
                    continue;
                var middle = new Vector2((x + 0.5f) * cell.X, (z + 0.5f) * cell.Y);
                if (!IsWithin(viewpoints, middle, reach))
                    continue;
                var standing = Math.Min(count, MostTufts - tufts);
                if (standing <= 0)
                    continue;
                tufts += standing;
                visit(shape, kind, x, z, standing);
            }
        }
    }

    private static void Facet(
        TerrainData data,
        Vertex[] vertices,
        ref int made,
        Vector3 a,
        Vector3 b,
        Vector3 c,
        bool white
    )
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var centre = (a + b + c) / 3;
        var (cx, cz, _, _) = data.Locate(centre.X, centre.Z);
        var color = white ? Color.White : ShadeOf(data, cx, cz, centre.X, centre.Z);
        foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c])
            vertices[made++] = new Vertex(corner, normal, color)
            {
                Uv = new(corner.X / data.Size.X, 1 - corner.Z / data.Size.Z),
            };
    }

    // A facet's colour is its cell's blend, varied a little so that neighbouring facets read apart.
    private static Color ShadeOf(TerrainData data, int cx, int cz, float x, float z)
    {
        var color = data.GetColor(cx, cz);
        var mottle = 0f;
        for (var i = 0; i < data.terrainLayers.Count; i++)
            mottle += data.terrainLayers[i].Mottle * data.GetAlpha(cx, cz, i);
        var dice = new Scatter((int)(x * 7.31f) * 92_821 ^ (int)(z * 5.77f) * 68_917);
        return color.Shaded(1 + (dice.Next() * 2 - 1) * mottle).WithAlpha(1);
    }

    private static void Tuft(
        Vertex[] vertices,
        int[] indices,
        ref int made,
        DetailShape shape,
        Vector3 foot,
        ref Scatter dice
    )
    {
        var dryness = dice.Next();
        for (var blade = 0; blade < shape.Blades; blade++)
        {
            var angle = (blade + dice.Next() * 0.6f) / shape.Blades * MathF.Tau;
            var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var side = new Vector3(-outward.Z, 0, outward.X);
            var height = Between(shape.Height, dice.Next());
            var width = Between(shape.Width, dice.Next());
            var root = foot + outward * (width * 0.6f);
            var tip = root + outward * (height * shape.Lean * (0.5f + dice.Next())) + Vector3.UnitY * height;
            var color = Color.Lerp(shape.HealthyColor, shape.DryColor, dryness * 0.8f + dice.Next() * 0.2f);
            Vector3 left = root - side * (width / 2),
                right = root + side * (width / 2);
            var normal = Vector3.Normalize(Vector3.Cross(tip - left, right - left));
            vertices[made] = new Vertex(left, normal, color.Shaded(0.8f));
            vertices[made + 1] = new Vertex(tip, normal, color.Shaded(1.1f));
            vertices[made + 2] = new Vertex(right, normal, color.Shaded(0.8f));
            (indices[made], indices[made + 1], indices[made + 2]) = (made, made + 1, made + 2);
            made += 3;
        }
    }

    private static bool IsWithin(IReadOnlyList<Vector3> viewpoints, Vector2 point, float reach)
    {
        foreach (var viewpoint in viewpoints)
            if (Vector2.Distance(new(viewpoint.X, viewpoint.Z), point) <= reach)
                return true;
        return false;
    }

    private static float Between(Vector2 range, float share) => range.X + (range.Y - range.X) * share;

    /// <summary>A small generator seeded by a cell, so that a cell's tufts stand where they stood before.</summary>
    private struct Scatter(int seed)
    {
        private uint _state = (uint)seed * 2_654_435_761u + 1;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
