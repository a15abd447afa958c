using Windage.Engine.Navigation;
using Windage.Engine.Physics;
using Windage.Engine.Rendering;
using Windage.Engine.Terrains;

namespace FrameWork.Scenery;

/// <summary>
/// Open country over <see cref="Area"/>: rolling ground that rises towards the edges, lakes, grass and woods. It is
/// level round every stage and its perch, and stays below the marksman's line of sight to each stage. Its ground is
/// drawn from a terrain exported to a mesh whose material follows the picture quality; see <see cref="HuntTerrain"/>.
/// It lies in the place's own space, as its stages do: it takes no <c>at</c> or <c>rot</c>.
/// </summary>
public sealed record Landscape : Piece
{
    private const float ShoreSlope = 0.12f,
        PerchLevel = 5,
        SightClearance = 2.2f;

    /// <summary>West, south, east and north edges.</summary>
    [Main]
    public Vector4 Area { get; set; }

    /// <summary>The height of its highest hills above the stages, in metres.</summary>
    public float Relief { get; set; } = 14;

    /// <summary>How far apart its hills roll, in metres.</summary>
    public float Scale { get; set; } = 110;

    /// <summary>How much higher the ground stands at the edges, so that no edge of the world shows.</summary>
    public float EdgeRise { get; set; } = 22;

    /// <summary>Cells along each side of the terrain.</summary>
    public int Cells { get; set; } = 128;

    /// <summary>Level ground kept round each stage, beyond its floor, and the width over which it blends away.</summary>
    public Vector2 Flat { get; set; } = new(10, 30);

    /// <summary>Each lake's middle (X, Z), its radius and its depth.</summary>
    public List<Vector4> Lakes { get; set; } = [];

    public float WaterLevel { get; set; } = -0.8f;
    public Color WaterColor { get; set; } = Color.FromRgb(0x2E6470);

    public Color Grass { get; set; } = Color.FromRgb(0x6E9A48);
    public Color Dry { get; set; } = Color.FromRgb(0xA9A15A);
    public Color Earth { get; set; } = Color.FromRgb(0x8A6E4E);
    public Color Rock { get; set; } = Color.FromRgb(0x8C8A84);
    public Color Sand { get; set; } = Color.FromRgb(0xC8B88A);

    /// <summary>Tufts of grass in a cell where the grass is thickest.</summary>
    public int Tufts { get; set; } = 10;

    /// <summary>How much of the grass is dry, from 0 to 1.</summary>
    public float Dryness { get; set; } = 0.3f;

    /// <summary>Trees, bushes and stones strewn over the country, at the height of the ground.</summary>
    public List<Copse> Woods { get; set; } = [];

    public override bool NeedsLivePlace => true;

    protected override void Lay(Site site, Dice dice)
    {
        if (site.Root is not { } root)
            return;
        var relief = new Country(this, site.Stages, Seed);
        var data = relief.Terrain();
        var bottom = relief.Bottom;
        var corner = new Vector3(Area.X, bottom, Area.Y);
        var main = new SceneObject("Main", root);
        var group = new SceneObject("Terrain", main.Transform);
        var terrain = new SceneObject("Terrain", group.Transform) { Layer = Layers.Ground };
        terrain.Transform.LocalPosition = corner;
        var ground = terrain.Add(new Terrain { terrainData = data });
        ground.DetailViewpoints =
        [
            .. site.Stages.SelectMany(stage => new[] { stage.Perch, stage.At }.Select(root.TransformPoint)),
        ];
        terrain.Add(
            new MeshCollider
            {
                Mesh = TerrainExporter.ExportCollider(data, Cells / 2 + 1, Cells / 2 + 1),
                Surface = Surfaces.Dirt,
                Nav = NavRole.Walkable,
            }
        );
        var drawn = new SceneObject("Ground", main.Transform);
        var mesh = new SceneObject("Mesh", drawn.Transform);
        mesh.Transform.LocalPosition = corner;
        var renderer = mesh.Add(new MeshRenderer { IsStatic = true });
        mesh.Add(
            new ExportTerrainToMesh
            {
                SourceTerrain = ground,
                ExportType = ETerrainExportType.Splatmap,
                Splatmap = renderer,
                vertexCountHorizontal = Cells + 1,
                vertexCountVertical = Cells + 1,
            }
        );
        mesh.Add(new HuntTerrain { Terrain = ground, MeshRender = renderer });
        LayWater(site, main);
        LayWoods(site, relief, dice);
    }

    private void LayWater(Site site, SceneObject main)
    {
        if (Lakes.Count == 0)
            return;
        var water = new SceneObject("Water", main.Transform) { Layer = Layers.Water };
        water.Transform.LocalPosition = new Vector3((Area.X + Area.Z) / 2, WaterLevel, (Area.Y + Area.W) / 2);
        water.Add(new Water { Size = new(Area.Z - Area.X, Area.W - Area.Y), Color = WaterColor });
        foreach (var lake in Lakes)
            site.Solid(
                new(lake.X - lake.Z, WaterLevel - 2, lake.Y - lake.Z),
                new(lake.X + lake.Z, WaterLevel, lake.Y + lake.Z),
                Surfaces.Water,
                Layers.Water,
                NavRole.Blocking
            );
    }

    private void LayWoods(Site site, Country relief, Dice dice)
    {
        foreach (var copse in Woods)
            for (var i = 0; i < copse.Count; i++)
            {
                float x = dice.Range(Area.X, Area.Z),
                    z = dice.Range(Area.Y, Area.W);
                var height = relief.Height(x, z);
                if (height < WaterLevel + copse.Above || relief.Steepness(x, z) > copse.Steepest)
                    continue;
                // Sunk a little, so that a foot on a slope does not hang in the air.
                site.PutIfClear(
                    copse.Model,
                    new(x, height - 0.15f, z),
                    dice.Range(0, 360),
                    null,
                    copse.Scale * dice.Range(0.75f, 1.3f)
                );
            }
    }

    /// <summary>Things of one kind strewn over the country.</summary>
    public sealed record Copse
    {
        public KitProp Model { get; set; } = null!;
        public int Count { get; set; } = 20;
        public float Scale { get; set; } = 1;

        /// <summary>How high above the water they grow.</summary>
        public float Above { get; set; } = 0.4f;

        /// <summary>The steepest slope they stand on, in degrees.</summary>
        public float Steepest { get; set; } = 24;
    }

    /// <summary>The heights and cover of the country, worked out once for the terrain and for whatever stands on it.</summary>
    private sealed class Country(Landscape land, IReadOnlyList<Stage> stages, int seed)
    {
        // Walked for every sample of the ground: as a list behind its interface, each walk made an enumerator, some
        // fifty thousand of them (2 MB) for a hunting ground, in the frame where the battle's place is made.
        private readonly Stage[] _stages = [.. stages];

        private readonly TerrainData _data = new(
            land.Cells,
            new Vector3(
                land.Area.Z - land.Area.X,
                land.Relief + land.EdgeRise + Deepest(land) + 2,
                land.Area.W - land.Area.Y
            )
        );

        public float Bottom { get; } = land.WaterLevel - Deepest(land) - 1;

        private static float Deepest(Landscape land) => land.Lakes.Count == 0 ? 0 : land.Lakes.Max(lake => lake.W);

        public float Height(float x, float z) => _data.GetInterpolatedHeight(x - land.Area.X, z - land.Area.Y) + Bottom;

        public float Steepness(float x, float z) => _data.GetSteepness(x - land.Area.X, z - land.Area.Y);

        public TerrainData Terrain()
        {
            var n = land.Cells;
            var heights = new float[n + 1, n + 1];
            var cell = _data.CellSize;
            for (var j = 0; j <= n; j++)
            for (var i = 0; i <= n; i++)
            {
                float x = land.Area.X + i * cell.X,
                    z = land.Area.Y + j * cell.Y;
                heights[j, i] = Math.Clamp((Shape(x, z) - Bottom) / _data.Size.Y, 0, 1);
            }
            _data.SetHeights(heights);
            Cover();
            return _data;
        }

        private float Shape(float x, float z)
        {
            var rolling = land.Relief * (Noise.Fractal(x / land.Scale, z / land.Scale, seed) - 0.38f);
            var toEdge = Math.Min(
                Math.Min(x - land.Area.X, land.Area.Z - x),
                Math.Min(z - land.Area.Y, land.Area.W - z)
            );
            // Water lies only in the lakes: elsewhere the hollows stay a little above it.
            var height = Math.Max(rolling, land.WaterLevel + 0.6f) + land.EdgeRise * Smooth(land.Scale, 0, toEdge);
            foreach (var lake in land.Lakes)
            {
                var d = Vector2.Distance(new(x, z), new(lake.X, lake.Y));
                var bed =
                    d < lake.Z
                        ? land.WaterLevel - lake.W * (1 - d * d / (lake.Z * lake.Z))
                        : land.WaterLevel + (d - lake.Z) * ShoreSlope;
                height = Math.Min(height, bed);
            }
            foreach (var stage in _stages)
                height = KeepSightline(stage, x, z, height);
            foreach (var stage in _stages)
            {
                var reach = Math.Max(stage.Size.X, stage.Size.Y) / 2 + land.Flat.X;
                var d = Vector2.Distance(new(x, z), new(stage.At.X, stage.At.Z));
                height = Lerp(stage.At.Y, height, Smooth(reach, reach + land.Flat.Y, d));
                var perch = Vector2.Distance(new(x, z), new(stage.Perch.X, stage.Perch.Z));
                height = Lerp(0, height, Smooth(PerchLevel, PerchLevel + land.Flat.Y * 0.6f, perch));
            }
            return height;
        }

        // Nothing of the ground may rise into the view from the perch to the stage.
        private float KeepSightline(Stage stage, float x, float z, float height)
        {
            Vector2 eye = new(stage.Perch.X, stage.Perch.Z),
                floor = new(stage.At.X, stage.At.Z),
                point = new(x, z);
            var along = floor - eye;
            var t = Math.Clamp(Vector2.Dot(point - eye, along) / along.LengthSquared(), 0, 1);
            var aside = Vector2.Distance(point, eye + along * t);
            var width = 6 + Math.Max(stage.Size.X, stage.Size.Y) * t;
            var line = Lerp(stage.Eye.Y, stage.At.Y + 0.5f, t) - SightClearance;
            var cap = line + Smooth(width, width + 40, aside) * 200;
            return Math.Min(height, cap);
        }

        private void Cover()
        {
            var n = land.Cells;
            TerrainLayer[] layers =
            [
                new("grass", land.Grass) { Mottle = 0.05f },
                new("dry", land.Dry) { Mottle = 0.06f },
                new("earth", land.Earth) { Mottle = 0.05f },
                new("rock", land.Rock) { Mottle = 0.08f },
                new("sand", land.Sand) { Mottle = 0.04f },
            ];
            var shares = new float[n, n, layers.Length];
            int[,] lush = new int[n, n],
                tall = new int[n, n],
                reeds = new int[n, n];
            var cell = _data.CellSize;
            for (var j = 0; j < n; j++)
            for (var i = 0; i < n; i++)
            {
                float lx = (i + 0.5f) * cell.X,
                    lz = (j + 0.5f) * cell.Y;
                float x = land.Area.X + lx,
                    z = land.Area.Y + lz;
                var height = _data.GetInterpolatedHeight(lx, lz) + Bottom;
                var steep = _data.GetSteepness(lx, lz);
                var shoreline = NearLake(x, z);
                var sand = Smooth(land.WaterLevel + 1.1f, land.WaterLevel + 0.3f, height) * shoreline;
                var rock = Smooth(24, 34, steep);
                var earth = Smooth(14, 24, steep) * (1 - rock) + Trodden(x, z) * 0.45f;
                var patches = Noise.Fractal(x / 35, z / 35, seed + 7);
                var dry = Math.Clamp(land.Dryness + (patches - 0.5f) * 1.6f + height / (land.Relief * 3), 0, 1);
                var green = Math.Max(0, 1 - sand - rock - earth);
                (shares[j, i, 0], shares[j, i, 1]) = (green * (1 - dry), green * dry);
                (shares[j, i, 2], shares[j, i, 3], shares[j, i, 4]) = (earth, rock, sand);
                var thick = green * Noise.Fractal(x / 9, z / 9, seed + 3);
                lush[j, i] = (int)MathF.Round(land.Tufts * thick * (1 - dry) * 1.4f);
                tall[j, i] = (int)MathF.Round(land.Tufts * thick * dry);
                var shore =
                    Smooth(land.WaterLevel - 0.4f, land.WaterLevel, height)
                    * Smooth(land.WaterLevel + 0.9f, land.WaterLevel + 0.2f, height);
                reeds[j, i] = (int)MathF.Round(6 * shore * shoreline * (1 - rock));
            }
            _data.SetLayers(layers, shares);
            _data.detailPrototypes.Add(
                new DetailPrototype
                {
                    prototype = new DetailShape("grass05")
                    {
                        HealthyColor = land.Grass.Shaded(1.1f),
                        DryColor = land.Dry,
                    },
                }
            );
            _data.detailPrototypes.Add(
                new DetailPrototype
                {
                    prototype = new DetailShape("grass02")
                    {
                        Blades = 4,
                        Height = new(0.5f, 0.95f),
                        HealthyColor = land.Dry,
                        DryColor = land.Dry.Shaded(1.15f),
                        Lean = 0.25f,
                    },
                }
            );
            _data.detailPrototypes.Add(
                new DetailPrototype
                {
                    prototype = new DetailShape("reeds")
                    {
                        Blades = 6,
                        Height = new(1.1f, 1.9f),
                        Width = new(0.04f, 0.07f),
                        HealthyColor = Color.FromRgb(0x5E7E3A),
                        DryColor = Color.FromRgb(0x9C8E52),
                        Lean = 0.12f,
                    },
                }
            );
            _data.SetDetailLayer(0, lush);
            _data.SetDetailLayer(1, tall);
            _data.SetDetailLayer(2, reeds);
        }

        private float NearLake(float x, float z)
        {
            var near = 0f;
            foreach (var lake in land.Lakes)
                near = Math.Max(near, Smooth(lake.Z * 1.6f, lake.Z, Vector2.Distance(new(x, z), new(lake.X, lake.Y))));
            return near;
        }

        // The floors of the stages are worn by the animals that graze them.
        private float Trodden(float x, float z)
        {
            var worn = 0f;
            foreach (var stage in _stages)
            {
                var d = Vector2.Distance(new(x, z), new(stage.At.X, stage.At.Z));
                worn = Math.Max(worn, Smooth(Math.Max(stage.Size.X, stage.Size.Y) * 0.6f, 2, d));
            }
            return worn * Noise.Fractal(x / 6, z / 6, seed + 11);
        }

        private static float Lerp(float a, float b, float t) => a + (b - a) * t;

        // 0 at the first edge, 1 at the second, whichever way round they are.
        private static float Smooth(float from, float to, float value)
        {
            var t = Math.Clamp((value - from) / (to - from), 0, 1);
            return t * t * (3 - 2 * t);
        }
    }

    /// <summary>Smooth value noise, the same for the same seed.</summary>
    private static class Noise
    {
        public static float Fractal(float x, float z, int seed)
        {
            var (sum, weight, scale) = (0f, 0.5f, 1f);
            for (var octave = 0; octave < 4; octave++, weight *= 0.5f, scale *= 2.03f)
                sum += weight * Value(x * scale, z * scale, seed + octave * 131);
            return sum / 0.9375f;
        }

        private static float Value(float x, float z, int seed)
        {
            int ix = (int)MathF.Floor(x),
                iz = (int)MathF.Floor(z);
            float fx = x - ix,
                fz = z - iz;
            (fx, fz) = (fx * fx * (3 - 2 * fx), fz * fz * (3 - 2 * fz));
            float a = Hash(ix, iz, seed),
                b = Hash(ix + 1, iz, seed),
                c = Hash(ix, iz + 1, seed),
                d = Hash(ix + 1, iz + 1, seed);
            return a + (b - a) * fx + (c - a) * fz + (a - b - c + d) * fx * fz;
        }

        private static float Hash(int x, int z, int seed)
        {
            var h = (uint)(x * 374_761_393 + z * 668_265_263 + seed * 1_274_126_177);
            h = (h ^ (h >> 13)) * 1_274_126_177;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
